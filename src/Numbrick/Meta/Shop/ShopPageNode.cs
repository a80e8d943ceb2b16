using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta.Home;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>What the gift and skin pages share: the list with its banner-layout markers.</summary>
public abstract class ShopPageNode : Component
{
    public RectTransform? List;
    public RectTransform? TempNode1;
    public RectTransform? TempNode2;

    /// <summary>Finds the list and the markers; answers the list's virtualised rows and its scroll view.</summary>
    protected (ScrollList? Rows, ScrollRect? View) FindList()
    {
        SceneObject? list = SceneObject.Find(ShopPageTemplates.ListPath);
        List = list?.RectTransform;
        TempNode1 = SceneObject.Find(ShopPageTemplates.TempNode1Name)?.RectTransform;
        TempNode2 = SceneObject.Find(ShopPageTemplates.TempNode2Name)?.RectTransform;
        SceneObject? view = list?.Find(ShopPageTemplates.ScrollViewName);
        return (view?.GetComponent<ScrollList>(), view?.GetComponent<ScrollRect>());
    }

    public void OnClose()
    {
    }

    public void RelaodBottomTabNodeView(bool show) => HomeLayout.CopyRect(List, show ? TempNode1 : TempNode2);
}
