using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>Where the skin lists scroll for the first-skin guide: the guided entry's row at the top.</summary>
public static class SkinGuide
{
    /// <summary>Height of one skin row in content units.</summary>
    public const float RowHeight = 328f;

    /// <summary>The row of the entry with <paramref name="guided"/>'s shop id; -1 when the shop has none.</summary>
    public static int RowOf(IReadOnlyList<ShopUIData> entries, ShopUIData guided)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Info.Id == guided.Info.Id) return i / ShopCellNode.ItemsPerRow;
        }

        return -1;
    }

    /// <summary>The vertical normalised position that shows <paramref name="row"/> at the top of a content that tall.</summary>
    public static float NormalizedPosition(int row, float contentHeight) =>
        contentHeight <= 0f ? 1f : Math.Clamp(1f - row * RowHeight / contentHeight, 0f, 1f);

    public static void ScrollTo(ScrollRect? scrollRect, ScrollList? list, ShopUIData guided)
    {
        int row = RowOf(ShopDataManager.Instance.ShopUIDatas, guided);
        if (scrollRect == null || row < 0) return;
        scrollRect.VerticalNormalizedPosition = NormalizedPosition(row, list?.ContentSize.Y ?? 0f);
        list?.OnValueChanged(default);
    }
}
