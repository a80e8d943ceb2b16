using System.Numerics;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Core;
using Numbrick.Data.DataTables;
using Numbrick.UI;

namespace Numbrick.Screens.Rewards;

/// <summary>One reward cell of the reward popup: a turning glow, the prop frame, the icon and the count.</summary>
public sealed class GetRewardNode : Component
{
    public const string BallAtlas = "Game_Ball";

    /// <summary>Seconds of one full turn of the glow.</summary>
    public const float GlowTurnSeconds = 6f;

    public static readonly Vector2 SmallGemSize = new(98.4f, 84f);
    public static readonly Vector2 BigIconSize = new(170f, 170f);

    public Image? EffectBg;
    public Image? IconBg;
    public Image? Icon;
    public Text? CountText;

    /// <summary>Finds the four parts by their child names, once.</summary>
    public void Bind()
    {
        EffectBg ??= SceneObject.Find("EffectBg")?.GetComponent<Image>();
        IconBg ??= SceneObject.Find("IconBg")?.GetComponent<Image>();
        Icon ??= SceneObject.Find("Icon")?.GetComponent<Image>();
        CountText ??= SceneObject.Find("CountText")?.GetComponent<Text>();
    }

    /// <summary>Fills the cell with an entry; <paramref name="isSamll"/> draws the row cells' smaller icons.</summary>
    public void ReloadUI(RewardData rewardData, bool isSamll)
    {
        Bind();
        StartGlow();
        if (CountText != null) CountText.Content = rewardData.nums.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Icon == null) return;
        QZItemInfo? info = rewardData.ItemInfo;
        switch (info?.ItemType ?? ItemType.Gem)
        {
            case ItemType.Gem:
                IconBg?.SceneObject.SetActive(false);
                UIUtils.ReplaceImageAtlasInModules(Icon, AssetEffectManager.AssetEffectTypeIconUrl_Gem);
                Icon.RectTransform.SizeDelta = isSamll ? SmallGemSize : BigIconSize;
                break;
            case ItemType.Prop:
                ShowProp(info!.GId, isSamll);
                break;
            case ItemType.Skin:
                IconBg?.SceneObject.SetActive(false);
                QZBallSkinInfo? skin = ShopDataManager.Instance.GetBallSkinInfo(info!.GId);
                if (skin == null) break;
                UIUtils.ReplaceImageAtlasInModules(Icon, BallAtlas, skin.NormalAsset);
                Icon.RectTransform.SizeDelta = isSamll ? BigIconSize * 0.5f : BigIconSize;
                break;
        }
    }

    /// <summary>Stops the glow.</summary>
    public void OnClose()
    {
        if (EffectBg != null) GameEntryBase.Context.Tweens?.KillTweensOf(EffectBg.SceneObject.Transform);
    }

    private void ShowProp(int propRowId, bool isSamll)
    {
        // The prop inventory's entries carry the prop rows; the row is read straight from the table, so a cell
        // draws before the inventory is built.
        QZPropInfo? prop = MetaGameLinks.Instance.Props?.GetPropUIData(propRowId)?.Info ?? GameTables.Get<QZPropInfo>(propRowId);
        if (prop == null) return;
        float scale = isSamll ? 0.6f : 1f;
        if (IconBg != null)
        {
            IconBg.SceneObject.SetActive(true);
            if (!string.IsNullOrEmpty(prop.Bg)) UIUtils.ReplaceImageAtlasInModules(IconBg, prop.Bg);
            IconBg.RectTransform.SizeDelta = BigIconSize * 1.1f * scale;
        }

        UIUtils.ReplaceImageAtlasInModules(Icon, prop.Icon);
        Icon!.RectTransform.SizeDelta = BigIconSize * scale;
    }

    private void StartGlow()
    {
        if (EffectBg == null) return;
        Transform glow = EffectBg.SceneObject.Transform;
        TweenRunner? tweens = GameEntryBase.Context.Tweens;
        tweens?.KillTweensOf(glow);
        glow.LocalRotation = Quaternion.Identity;
        tweens?.LocalRotate(glow, 359f, GlowTurnSeconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
