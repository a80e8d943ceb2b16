using Numbrick.Engine.Scenes;

namespace Numbrick.Meta.Shop;

/// <summary>
/// The banner layout of a shop page: its list takes the rectangle of the marker for a shown banner or of the one
/// for none. The markers are the list's siblings, so their local rectangles are the list's own.
/// </summary>
public static class ShopPageLayout
{
    public static void Apply(RectTransform? list, RectTransform? withBanner, RectTransform? withoutBanner, bool show)
    {
        RectTransform? marker = show ? withBanner : withoutBanner;
        if (list == null || marker == null) return;
        list.AnchorMin = marker.AnchorMin;
        list.AnchorMax = marker.AnchorMax;
        list.Pivot = marker.Pivot;
        list.SizeDelta = marker.SizeDelta;
        list.AnchoredPosition = marker.AnchoredPosition;
    }
}
