/*
 * Checks the purchase form for the two payloads it takes here, a gift bag or a single skin: what
 * it draws, and what its buy and try buttons do to gems, ownership, selection and the reward
 * popup. Tests go through Open, which asks ShopActions for the form and steps two frames before
 * looking it up. After a buy click two more frames run, so the popup or the dialog exists before
 * it is read. Data is read back through the ShopWorld, not only from the form.
 */
using Numbrick.Core;
using Numbrick.Tests.Core;
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Meta.Shop;
using Numbrick.Screens.Rewards;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Meta.Shop;

public sealed class ShopBuyFormTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the context is ensured before the ShopWorld
    /// below is built. Swapping the two fields would reverse that.
    /// </summary>
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private readonly ShopWorld m_Shop = new();

    public void Dispose() => m_Shop.Dispose();

    private ShopBuyForm Open(ShopBuyFormData data)
    {
        ShopActions.OpenBuyForm(data);
        m_Shop.Meta.Frames(2);
        return m_Shop.Meta.Form<ShopBuyForm>() ?? throw new InvalidOperationException("the purchase form did not open");
    }

    private ShopGiftBagUIData Bag(int index) => m_Shop.Shop.ShopGiftBagUIDatas[index];

    /// <summary>
    /// Null stands both for a popup that was not opened and for one already closed, so
    /// Assert.Null(Popup()) covers either case.
    /// </summary>
    private GetRewardData? Popup() => m_Shop.Meta.Form<GetRewardForm>() is { } form && form.UIForm.IsOpen ? form.mGetRewardData : null;

    private bool IsOpen(ShopBuyForm form) => form.UIForm.IsOpen;

    [Theory]
    // bag index, rewards, the strip scrolls
    [InlineData(0, 3, false)]
    [InlineData(2, 4, true)]
    public void AGiftBagShowsItsRewardsAndOnlyTheBuyButton(int bag, int rewards, bool scrolls)
    {
        ShopBuyForm form = Open(new ShopBuyFormData { GiftUIData = Bag(bag) });

        Assert.True(form.Btns!.ActiveSelf);
        Assert.False(form.Btns1!.ActiveSelf);
        Assert.True(form.mGiftBagNode!.ActiveSelf);
        Assert.False(form.mIconNode!.ActiveSelf);
        // Three rewards leave the strip fixed and a fourth makes it scroll; bags 0 and 2 stand on
        // either side of that limit.
        Assert.Equal(rewards, form.mScrollList!.ChildCount);
        Assert.Equal(scrolls, form.mScrollRect!.Enabled);
        Assert.Equal(Bag(bag).Info.Gem.ToString(), form.BuyText!.Content);
    }

    [Fact]
    public void BuyingAGiftBagPaysGrantsItsContentsWithThePurchaseAndThePopupOnlyShowsThem()
    {
        m_Shop.SetGems(1000);
        ShopGiftBagUIData bag = Bag(0);
        ShopBuyForm form = Open(new ShopBuyFormData { GiftUIData = bag });

        form.OnOkClick();
        m_Shop.Meta.Frames(2);

        Assert.Equal(1000 - bag.Info.Gem, m_Shop.Meta.Gems);
        GetRewardData popup = Popup()!;
        // The popup receives the bag's own list, and IsNotAdd marks it as display only: the
        // purchase has already granted the contents, so adding them again would pay out twice.
        Assert.Same(bag.ItemList, popup.RewardDatas);
        Assert.True(popup.IsNotAdd);
        Assert.True(popup.IsShowTopNode && popup.IsShowEffect);
        Assert.False(IsOpen(form));
    }

    [Fact]
    public void AGiftBagWhoseGemsWereSpentMeanwhileIsNotBoughtAndGemsAreOffered()
    {
        m_Shop.SetGems(1000);
        ShopBuyForm form = Open(new ShopBuyFormData { GiftUIData = Bag(0) });
        // The form was opened with enough gems, so only a check made at the click can refuse. The
        // 10 gems must stay untouched.
        m_Shop.SetGems(10);

        form.OnOkClick();
        m_Shop.Meta.Frames(2);

        Assert.Equal(10, m_Shop.Meta.Gems);
        Assert.Null(Popup());
        Assert.Equal("Not enough gems", m_Shop.Meta.Form<MsgDialogForm>()!.Message);
        Assert.False(IsOpen(form));
    }

    [Theory]
    // shop id, buy-or-try group, its buy button, try length
    [InlineData(4, true, true, "05:00")]
    [InlineData(1, false, false, "")]
    public void ASkinShowsItsBallPriceAndTry(int shopId, bool tryGroup, bool buyInTryGroup, string tryText)
    {
        ShopBuyForm form = Open(new ShopBuyFormData { BuyShopData = m_Shop.Entry(shopId) });

        Assert.False(form.mGiftBagNode!.ActiveSelf);
        Assert.True(form.mIcon!.SceneObject.ActiveSelf);
        Assert.Equal(!tryGroup, form.Btns!.ActiveSelf);
        Assert.Equal(tryGroup, form.Btns1!.ActiveSelf);
        // The last two arguments matter only when the try group shows. For shop 1 neither line
        // runs, so its false and empty text are not compared.
        if (tryGroup) Assert.Equal(buyInTryGroup, form.mOkBtn1!.SceneObject.ActiveSelf);
        if (tryGroup) Assert.Equal(tryText, form.TryTimeText!.Content);
    }

    [Fact]
    public void BuyingASkinWithTheGemsOwnsAndSelectsItAndThePopupOnlyShowsIt()
    {
        m_Shop.SetGems(1000);
        ShopUIData skin = m_Shop.Entry(4);
        ShopBuyForm form = Open(new ShopBuyFormData { BuyShopData = skin });

        form.OnOkClick();
        m_Shop.Meta.Frames(2);

        Assert.True(skin.Purchased);
        Assert.Equal(4, m_Shop.Game.GameData.SelectBallId);
        Assert.Equal(1000 - skin.Info.Gem, m_Shop.Meta.Gems);
        GetRewardData popup = Popup()!;
        Assert.True(popup.IsNotAdd);
        RewardData shown = Assert.Single(popup.RewardDatas);
        // The popup's single reward is built from the skin: its GId equals shop id 4, with a count
        // of 1.
        Assert.Equal((ItemType.Skin, 4, 1), (shown.ItemInfo!.ItemType, shown.ItemInfo.GId, shown.nums));
        Assert.False(IsOpen(form));
    }

    [Fact]
    public void ASkinShortOfGemsIsNotBoughtAndGemsAreOffered()
    {
        m_Shop.SetGems(100);
        ShopUIData skin = m_Shop.Entry(4);
        ShopBuyForm form = Open(new ShopBuyFormData { BuyShopData = skin });

        form.OnOkClick();
        m_Shop.Meta.Frames(2);

        Assert.False(skin.Purchased);
        Assert.Equal(100, m_Shop.Meta.Gems);
        Assert.Null(Popup());
        Assert.NotNull(m_Shop.Meta.Form<MsgDialogForm>());
        // The form closes on a refusal as well as on a purchase; the dialog takes its place.
        Assert.False(IsOpen(form));
    }

    [Fact]
    public void ATryForAVideoSelectsTheSkinForItsTimeAndCloses()
    {
        ShopUIData skin = m_Shop.Entry(4);
        ShopBuyForm form = Open(new ShopBuyFormData { BuyShopData = skin });

        form.OnTryClick();
        // IsClickBtn stays true while the video is awaited. The failed answer must clear it and
        // leave the form open, or the second try click below could not go through.
        Assert.True(form.IsClickBtn);
        m_Shop.Meta.AnswerVideo(ShopBuyForm.TryAdPlace, success: false);
        Assert.True(IsOpen(form));
        Assert.False(form.IsClickBtn);
        Assert.Equal(0, m_Shop.Shop.UserData.TryBallId);

        form.OnTryClick();
        m_Shop.Meta.AnswerVideo(ShopBuyForm.TryAdPlace, success: true);

        Assert.False(IsOpen(form));
        Assert.Equal(4, m_Shop.Shop.UserData.TryBallId);
        Assert.Equal(4, m_Shop.Game.GameData.SelectBallId);
        // TryTime is the end of the try in milliseconds, so 300_000 is five minutes, the "05:00"
        // on the button. Exact equality holds because the ShopWorld's manual clock stands still
        // unless a test moves it.
        Assert.Equal(300_000, skin.ShopTryData.TryTime - Numbrick.Core.QZTimeUtils.CurrentTimeMillis());
        Assert.False(skin.Purchased);
    }
}
