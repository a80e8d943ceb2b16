/*
 * Draws one gift bag and starts its purchase. ReloadUI finds the child parts, stores the bag in
 * UIData and fills the texts, then rebuilds the strip, whose cells come back through OnItemRender
 * and read that same UIData. The click handler reads UIData too, so a tap before the first
 * ReloadUI does nothing. The card spends no gems itself: it checks the balance and passes the bag
 * to the purchase form.
 */
using System.Globalization;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>One gift bag card: its background, discount, list price, price and a strip of its props; a tap anywhere on it buys.</summary>
public sealed class ShopGiftNode : Component
{
    public const string EvenBg = "Home/ui_bg_shopdi02";
    public const string OddBg = "Home/ui_bg_shopdi03";

    /// <summary>A strip of more rewards than this scrolls.</summary>
    public const int StripFits = 3;

    public Image? Bg;
    public Button? Btn;
    public Text? DiscountText;
    public Text? ShowText;
    public Text? GemText;
    public ScrollList? ScrollList;
    public ScrollRect? ScrollRect;

    private Action<int, SceneObject>? m_OnItemRender;
    private Action? m_OnClick;

    /// <summary>The bag shown.</summary>
    public ShopGiftBagUIData? UIData { get; private set; }

    public void ReloadUI(ShopGiftBagUIData uiData, int index)
    {
        Bind();
        // Set before the strip is rebuilt, because OnItemRender takes its rewards from here.
        UIData = uiData;
        if (Bg != null) UIUtils.ReplaceImageAtlasInModules(Bg, index % 2 == 1 ? OddBg : EvenBg);
        if (ShowText != null) ShowText.Content = uiData.Info.ShowGem.ToString(CultureInfo.InvariantCulture);
        if (GemText != null) GemText.Content = uiData.Info.Gem.ToString(CultureInfo.InvariantCulture);
        if (DiscountText != null) DiscountText.Content = uiData.Info.Discount;
        if (ScrollList != null)
        {
            m_OnItemRender ??= OnItemRender;
            ScrollList.onItemRender = m_OnItemRender;
            ScrollList.ChildCount = uiData.ItemList.Count;
            ScrollList.ReBuild();
        }

        if (ScrollRect != null) ScrollRect.Enabled = uiData.ItemList.Count > StripFits;
        m_OnClick ??= OnBtnClick;
        // The same card can be filled again for another bag; clearing first keeps one tap from
        // running the handler several times.
        Btn?.OnClick.RemoveAllListeners();
        Btn?.OnClick.AddListener(m_OnClick);
    }

    public void OnItemRender(int index, SceneObject item)
    {
        // An index outside the bag's rewards leaves the cell as it is.
        if (UIData == null || index < 0 || index >= UIData.ItemList.Count) return;
        item.GetComponent<ShopGiftItemNode>()?.ReloadUI(null, UIData.ItemList[index]);
    }

    /// <summary>Opens the purchase form when the gems cover the price; otherwise offers gems.</summary>
    public void OnBtnClick()
    {
        ShopGiftBagUIData? bag = UIData;
        if (bag == null) return;
        BrickGameManager? game = MetaGameLinks.Instance.Game;
        // With no game manager the check counts as failed, so the tap leads to the gem offer.
        if (game?.CheckGemEnough(bag.Info.Gem) ?? false)
        {
            ShopActions.PlaySound(1);
            ShopActions.OpenBuyForm(new ShopBuyFormData { GiftUIData = bag });
            return;
        }

        ShopActions.OfferGemsForShortage();
    }

    public void OnDiamondsBtnClick() => ShopActions.OnDiamondsBtnClick();

    private void Bind()
    {
        // A found button marks the parts as bound, so later reloads skip the searches.
        if (Btn != null) return;
        Bg = SceneObject.Find("Bg")?.GetComponent<Image>();
        Btn = SceneObject.GetComponent<Button>();
        DiscountText = SceneObject.Find("Discount/DiscountText")?.GetComponent<Text>();
        ShowText = SceneObject.Find("Show/ShowText")?.GetComponent<Text>();
        GemText = SceneObject.Find("Btn/GemText")?.GetComponent<Text>();
        SceneObject? strip = SceneObject.Find("Scroll View");
        ScrollList = strip?.GetComponent<ScrollList>();
        ScrollRect = strip?.GetComponent<ScrollRect>();
    }
}
