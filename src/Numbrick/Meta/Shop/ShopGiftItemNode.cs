using System.Globalization;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Props;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>One prop of a gift bag: the prop's frame, its icon and the count.</summary>
public sealed class ShopGiftItemNode : Component
{
    public Image? Bg;
    public Image? Icon;
    public Text? CountText;

    /// <summary>Shows <paramref name="reward"/>; the bag row is not read. A reward that names no prop shows its count alone.</summary>
    public void ReloadUI(QZShopGiftBagInfo? info, RewardData reward)
    {
        Bg ??= SceneObject.Find("Bg")?.GetComponent<Image>();
        Icon ??= SceneObject.Find("Icon")?.GetComponent<Image>();
        CountText ??= SceneObject.Find("CountText")?.GetComponent<Text>();
        if (CountText != null) CountText.Content = "x" + reward.nums.ToString(CultureInfo.InvariantCulture);

        QZPropInfo? prop = reward.ItemInfo is { } item ? PropRow(item.GId) : null;
        if (prop == null)
        {
            QZDebug.Error(reward.ItemInfo is null
                ? $"The gift-bag reward {reward.gid} is not in the item table; its cell shows no icon."
                : $"The gift-bag reward {reward.gid} names no prop row ({reward.ItemInfo.GId}); its cell shows no icon.");
            Bg?.SceneObject.SetActive(false);
            Icon?.SceneObject.SetActive(false);
            return;
        }

        if (Bg != null)
        {
            bool hasBg = !string.IsNullOrEmpty(prop.Bg);
            Bg.SceneObject.SetActive(hasBg);
            if (hasBg) UIUtils.ReplaceImageAtlasInModules(Bg, prop.Bg);
        }

        if (Icon != null)
        {
            Icon.SceneObject.SetActive(true);
            UIUtils.ReplaceImageAtlasInModules(Icon, prop.Icon);
        }
    }

    // The inventory's joined row when it is up, else the prop table's own: the cell only draws the row's sprites.
    private static QZPropInfo? PropRow(int propRowId) =>
        MetaGameLinks.Instance.Props?.GetPropUIData(propRowId)?.Info ?? GameTables.Get<QZPropInfo>(propRowId);
}
