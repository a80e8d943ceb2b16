using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>The home screen's skin page: the skins three to a row, and the first-skin guide's pointing.</summary>
public sealed class SkinTabNode : ShopPageNode
{
    public ScrollList? mSkinScrollList;
    public ScrollRect? mSkinScrollRect;

    public void OnInit()
    {
        (mSkinScrollList, mSkinScrollRect) = FindList();
        if (mSkinScrollList != null) mSkinScrollList.onItemRender = OnSkinItemRender;
    }

    public void OnOpen() => ReloadUI();

    public void ReloadUI()
    {
        if (mSkinScrollList != null) mSkinScrollList.ChildCount = ShopCellNode.RowCount(ShopDataManager.Instance.ShopUIDatas.Count);
    }

    public static void OnSkinItemRender(int index, SceneObject item) => item.GetComponent<ShopCellNode>()?.ReloadUI(index);

    /// <summary>Scrolls the guided skin's row to the top and points the finger at it, once.</summary>
    public void GoToGuide()
    {
        ShopDataManager shop = ShopDataManager.Instance;
        ShopUIData? guided = shop.GuideSendUIData;
        if (guided == null) return;
        SkinGuide.ScrollTo(mSkinScrollRect, mSkinScrollList, guided);
        ShopActions.Fire(this, UIChangeEventType.GuideFingerShowToShop, guided);
        shop.GuideSendUIData = null;
    }

    public void OnUIChange(UIChangeEventArgs args)
    {
        if (args.EventType == UIChangeEventType.RefreshShopUI) ReloadUI();
    }
}
