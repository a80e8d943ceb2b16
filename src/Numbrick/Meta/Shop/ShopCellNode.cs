using Numbrick.Engine.Scenes;

namespace Numbrick.Meta.Shop;

/// <summary>One row of the skin list: three skin items.</summary>
public sealed class ShopCellNode : Component
{
    public const int ItemsPerRow = 3;

    public ShopItemNode? itemNode1;
    public ShopItemNode? itemNode2;
    public ShopItemNode? itemNode3;

    /// <summary>Shows row <paramref name="index"/>: entries 3 × index to 3 × index + 2.</summary>
    public void ReloadUI(int index)
    {
        itemNode1 ??= SceneObject.Find("Item1")?.GetComponent<ShopItemNode>();
        itemNode2 ??= SceneObject.Find("Item2")?.GetComponent<ShopItemNode>();
        itemNode3 ??= SceneObject.Find("Item3")?.GetComponent<ShopItemNode>();
        itemNode1?.ReloadUI(ItemsPerRow * index);
        itemNode2?.ReloadUI(ItemsPerRow * index + 1);
        itemNode3?.ReloadUI(ItemsPerRow * index + 2);
    }

    /// <summary>Rows needed for <paramref name="entries"/> entries.</summary>
    public static int RowCount(int entries) => (Math.Max(entries, 0) + ItemsPerRow - 1) / ItemsPerRow;
}
