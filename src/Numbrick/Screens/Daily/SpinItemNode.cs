/*
 * Shows one wheel prize by fitting its picture, plate and count to the reward's item type.
 * SpinForm calls FindChildren when it starts and ReloadUI whenever the prizes may have changed, so
 * a cell is reused for different kinds of prize. That is why each handled type sets the plate's
 * visibility and the icon's size again.
 */
using System.Numerics;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Screens.Displays;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>A prize cell of the wheel: the prize's picture and its count.</summary>
public sealed class SpinItemNode : Component
{
    public Image? IconBg { get; private set; }

    public Image? Icon { get; private set; }

    public Text? CountText { get; private set; }

    public void FindChildren()
    {
        // A found icon marks the lookup as done, so Awake, SpinForm and ReloadUI can all call this
        // in whichever order they run.
        if (Icon != null) return;
        IconBg = SceneObject.Find("IconBg")?.GetComponent<Image>();
        Icon = SceneObject.Find("Icon")?.GetComponent<Image>();
        CountText = SceneObject.Find("CountText")?.GetComponent<Text>();
    }

    protected override void Awake() => FindChildren();

    public void ReloadUI(RewardData reward, bool isSamll)
    {
        FindChildren();
        if (CountText != null) CountText.Content = NumberTexts.Of(reward.nums);
        // A reward without item info is drawn as a gem, so the prop and skin cases can rely on
        // ItemInfo being set.
        int type = reward.ItemInfo?.ItemType ?? ItemType.Gem;
        switch (type)
        {
            case ItemType.Gem:
                IconBg?.SceneObject.SetActive(false);
                UIUtils.ReplaceImageAtlasInModules(Icon, AssetEffectManager.AssetEffectTypeIconUrl_Gem);
                // The small size comes to 106.4 by 107.8.
                SetSize(Icon, isSamll ? new Vector2(76f, 77f) * 1.4f : new Vector2(170f, 170f));
                break;
            case ItemType.Prop:
                IconBg?.SceneObject.SetActive(true);
                SetSize(IconBg, isSamll ? new Vector2(84f, 84f) : new Vector2(170f, 170f));
                SetSize(Icon, isSamll ? new Vector2(70f, 70f) : new Vector2(140f, 140f));
                QZPropInfo? prop = RewardArt.PropInfo(reward.ItemInfo!.GId);
                // Without a display row the pictures stay as they were, though the plate is
                // already shown and both sizes are set.
                if (prop is null) return;
                UIUtils.ReplaceImageAtlasInModules(Icon, prop.Icon);
                UIUtils.ReplaceImageAtlasInModules(IconBg, prop.Bg);
                break;
            case ItemType.Skin:
                IconBg?.SceneObject.SetActive(false);
                QZBallSkinInfo? skin = ShopDataManager.Instance.GetBallSkinInfo(reward.ItemInfo!.GId);
                // A skin without a row keeps the previous picture but still gets the skin size.
                if (skin != null) UIUtils.ReplaceImageAtlasInModules(Icon, "Game_Ball/" + skin.NormalAsset);
                SetSize(Icon, isSamll ? new Vector2(80f, 80f) : new Vector2(170f, 170f));
                break;
        }
    }

    private static void SetSize(Image? image, Vector2 size)
    {
        // A missing image, or one without a RectTransform, is passed over.
        if (image?.SceneObject.RectTransform is { } rect) rect.SizeDelta = size;
    }
}
