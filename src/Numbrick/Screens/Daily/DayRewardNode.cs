/*
 * Turns one reward into an icon, an optional frame and a count text. ReloadUI picks the look by
 * item type, and the cell that owns the node calls it again whenever the day's data is reloaded.
 * Parts are looked up once, on Awake or on the first reload.
 */
using System.Numerics;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>A reward icon of the sign-in form: gems, a prop on its frame, or a ball skin, with "X{count}".</summary>
public sealed class DayRewardNode : Component
{
    public Image? IconBg { get; private set; }

    public Image? Icon { get; private set; }

    public Text? Count { get; private set; }

    public void FindChildren()
    {
        // A found Icon marks the lookup as done.
        if (Icon != null) return;
        IconBg = SceneObject.Find("IconBg")?.GetComponent<Image>();
        Icon = SceneObject.Find("Icon")?.GetComponent<Image>();
        Count = SceneObject.Find("Count")?.GetComponent<Text>();
    }

    protected override void Awake() => FindChildren();

    public void ReloadUI(RewardData reward)
    {
        FindChildren();
        if (Count != null) Count.Content = "X" + reward.nums;
        // A reward without an item row is drawn as gems, so the prop and skin cases below can rely
        // on ItemInfo being set.
        int type = reward.ItemInfo?.ItemType ?? ItemType.Gem;
        switch (type)
        {
            case ItemType.Gem:
                IconBg?.SceneObject.SetActive(false);
                SetIcon(AssetEffectManager.AssetEffectTypeIconUrl_Gem, new Vector2(82f, 70f));
                break;
            case ItemType.Prop:
                IconBg?.SceneObject.SetActive(true);
                // Gives 87 x 76, set before the row lookup, so it applies even when the prop has
                // no row.
                SetSize(Icon, new Vector2(43.5f, 38f) * 2f);
                QZPropInfo? prop = RewardArt.PropInfo(reward.ItemInfo!.GId);
                // Without a prop row the frame stays visible and both images keep their earlier
                // sprites.
                if (prop is null) return;
                UIUtils.ReplaceImageAtlasInModules(Icon, prop.Icon);
                UIUtils.ReplaceImageAtlasInModules(IconBg, prop.Bg);
                break;
            case ItemType.Skin:
                IconBg?.SceneObject.SetActive(false);
                QZBallSkinInfo? skin = ShopDataManager.Instance.GetBallSkinInfo(reward.ItemInfo!.GId);
                // An unknown skin leaves the earlier sprite and size in place.
                if (skin != null) SetIcon("Game_Ball/" + skin.NormalAsset, new Vector2(100f, 100f));
                break;
        }
    }

    private void SetIcon(string path, Vector2 size)
    {
        UIUtils.ReplaceImageAtlasInModules(Icon, path);
        SetSize(Icon, size);
    }

    private static void SetSize(Image? image, Vector2 size)
    {
        if (image?.SceneObject.RectTransform is { } rect) rect.SizeDelta = size;
    }
}
