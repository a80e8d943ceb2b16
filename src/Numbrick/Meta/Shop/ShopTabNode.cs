/*
 * Fills the gift page from the shop data's gift bags. OnInit must run first, since it finds the
 * list and hooks the card renderer; opening, or a RefreshShopUI event, then sets the child count,
 * and the renderer fills cards by index.
 */
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>The home screen's gift page: one card per gift bag.</summary>
public sealed class ShopTabNode : ShopPageNode
{
    public ScrollList? mGiftScrollList;
    public ScrollRect? mGiftScrollRect;

    public void OnInit()
    {
        (mGiftScrollList, mGiftScrollRect) = FindList();
        if (mGiftScrollList != null) mGiftScrollList.onItemRender = OnGiftItemRender;
    }

    public void OnOpen() => ReloadUI();

    public void ReloadUI()
    {
        if (mGiftScrollList != null) mGiftScrollList.ChildCount = ShopDataManager.Instance.ShopGiftBagUIDatas.Count;
    }

    public void OnGiftItemRender(int index, SceneObject item)
    {
        IReadOnlyList<ShopGiftBagUIData> bags = ShopDataManager.Instance.ShopGiftBagUIDatas;
        // With three bags, index 3 fails the check and the card keeps its content.
        if (index >= 0 && index < bags.Count) item.GetComponent<ShopGiftNode>()?.ReloadUI(bags[index], index);
    }

    public void OnUIChange(UIChangeEventArgs args)
    {
        if (args.EventType == UIChangeEventType.RefreshShopUI) ReloadUI();
    }
}
