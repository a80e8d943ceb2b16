/*
 * Checks what a skin item draws and what a tap on it does, from default and priced skins to video,
 * sign-in, wheel and tried ones. ItemOf builds a row in the scene and draws the wanted entry into
 * its first item, and Parts turns the visible nodes into one comparable string. Ownership,
 * selection and tries live in the shared shop and game data, so a test changes them before
 * building the item or redraws it with ReloadView. Time moves by Run, which drives both the game
 * clock and the frames, or by Clock.Advance, which moves the game clock alone.
 */
using Numbrick.Core;
using Numbrick.Tests.Core;
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Meta.Shop;
using Numbrick.Platform;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Meta.Shop;

public sealed class ShopItemNodeTests : IDisposable
{
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private readonly ShopWorld m_Shop = new();

    public void Dispose() => m_Shop.Dispose();

    /// <summary>
    /// A missing node counts as hidden.
    /// </summary>
    private static bool Shown(Numbrick.Engine.Scenes.SceneObject? node) => node?.ActiveSelf ?? false;

    /// <summary>
    /// Takes corner 0 as the minimum and corner 2 as the maximum, which fits only unrotated
    /// rectangles. The comparisons are strict, so touching edges do not overlap: x ranges 0 to 10
    /// and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Numbrick.Engine.Scenes.SceneObject a, Numbrick.Engine.Scenes.SceneObject b)
    {
        Span<System.Numerics.Vector3> ca = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> cb = stackalloc System.Numerics.Vector3[4];
        a.RectTransform!.GetWorldCorners(ca);
        b.RectTransform!.GetWorldCorners(cb);
        return ca[0].X < cb[2].X && cb[0].X < ca[2].X && ca[0].Y < cb[2].Y && cb[0].Y < ca[2].Y;
    }

    /// <summary>
    /// The order of the checks fixes the order of the words, so expected strings must follow it.
    /// "Selected" needs both the background and the icon; one without the other adds nothing and
    /// fails the comparison.
    /// </summary>
    private static string Parts(ShopItemNode item)
    {
        var shown = new List<string>();
        if (Shown(item.Bg)) shown.Add("Bg");
        if (Shown(item.SelectBg) && Shown(item.SelectIcon)) shown.Add("Selected");
        if (Shown(item.GemNode)) shown.Add("Gem");
        if (Shown(item.AdNode)) shown.Add("Ad:" + item.AdText!.Content);
        if (Shown(item.TryBg)) shown.Add("Try");
        if (Shown(item.TryTimeBg)) shown.Add("Countdown");
        if (Shown(item.SginNode)) shown.Add("SignIn");
        if (Shown(item.WhellNode)) shown.Add("Wheel");
        return string.Join(" ", shown);
    }

    [Theory]
    // shop id (table: 1 default, 2 gift with a try, 3 one video, 4 priced with a try, 5 three videos, 6 sign-in, 7 wheel), what shows
    [InlineData(1, "Selected")]
    [InlineData(2, "Bg Gem Try")]
    [InlineData(3, "Bg Ad:Free")]
    [InlineData(5, "Bg Ad:0/3")]
    [InlineData(6, "Bg SignIn")]
    [InlineData(7, "Bg Wheel")]
    public void AnItemDrawsItsSkinsState(int shopId, string parts)
    {
        Assert.Equal(parts, Parts(m_Shop.ItemOf(shopId)));
    }

    [Fact]
    public void OwnedSkinsShowNoPriceNorBadgeAndTheSelectionMovesTheMarks()
    {
        // GetBallSkin grants a skin without selecting it, which is why both items show a bare "Bg"
        // until SelectBallSkin is called.
        m_Shop.Shop.GetBallSkin(2);
        m_Shop.Shop.GetBallSkin(6);
        ShopItemNode gift = m_Shop.ItemOf(2);
        ShopItemNode signIn = m_Shop.ItemOf(6);
        Assert.Equal(("Bg", "Bg"), (Parts(gift), Parts(signIn)));

        m_Shop.Game.SelectBallSkin(2);
        gift.ReloadView();
        Assert.Equal("Selected", Parts(gift));
    }

    [Fact]
    public void AVideoCountShowsAsProgressAndTheThirdViewOwnsAndSelectsTheSkin()
    {
        ShopItemNode item = m_Shop.ItemOf(5);
        for (int view = 1; view <= 3; view++)
        {
            item.OnBtnClick();
            Assert.True(item.IsShowingAd);
            // A tap while the video is pending must be swallowed: one answer then ends the wait,
            // and the count rises by one per round, to exactly 3 at the end.
            item.OnBtnClick();
            m_Shop.Meta.AnswerVideo(ShopItemNode.AdPlace, success: true);
            Assert.False(item.IsShowingAd);
            // The third view is left out because the skin is then owned and its progress text no
            // longer matters.
            if (view < 3) Assert.Equal($"{view}/3", item.AdText!.Content);
        }

        Assert.True(m_Shop.Entry(5).Purchased);
        Assert.Equal(5, m_Shop.Game.GameData.SelectBallId);
        Assert.Equal(3, m_Shop.Entry(5).ShopAdData.WatchedCount);
    }

    [Fact]
    public void AFailedVideoCountsNothingAndFreesTheItem()
    {
        ShopItemNode item = m_Shop.ItemOf(5);
        item.OnBtnClick();
        m_Shop.Meta.AnswerVideo(ShopItemNode.AdPlace, success: false);

        Assert.False(item.IsShowingAd);
        Assert.Equal(0, m_Shop.Entry(5).ShopAdData.WatchedCount);
    }

    [Fact]
    public void AVideoAnswerAfterTheItemWasReRenderedCreditsTheSkinThatAsked()
    {
        ShopItemNode item = m_Shop.ItemOf(5);
        item.OnBtnClick();
        // The item now shows skin 10 while the video asked for by skin 5 is still pending. The
        // answer must credit the entry held when the video was requested, not the item's current
        // one; "0/5" is skin 10's own progress.
        item.ReloadUI(m_Shop.IndexOf(10));
        m_Shop.Meta.AnswerVideo(ShopItemNode.AdPlace, success: true);

        Assert.Equal(1, m_Shop.Entry(5).ShopAdData.WatchedCount);
        Assert.Equal(0, m_Shop.Entry(10).ShopAdData.WatchedCount);
        Assert.Equal("0/5", item.AdText!.Content);
    }

    [Fact]
    public void ATryCountsDownEachSecondAndItsEndRestoresTheBadgeAndTheFormerSkin()
    {
        // The try starts before the item is built, so the first draw already finds it. It also
        // selects the skin, hence "Selected".
        m_Shop.Shop.TryBallSkin(m_Shop.Entry(4));
        ShopItemNode item = m_Shop.ItemOf(4);
        Assert.Equal("Selected Countdown", Parts(item));
        Assert.True(item.IsInTry);
        Assert.True(item.IsTryTimerRunning);
        // The skin tried is in use: both its "In use" badge and its countdown show, neither over the other.
        Assert.True(item.TryTime!.SceneObject.ActiveSelf);
        Assert.Equal("05:00", item.TryTime.Content);
        Assert.False(Overlap(item.SelectIcon!, item.TryTimeBg!), "the countdown covers the in-use badge");

        m_Shop.Game.SelectBallSkin(1);
        item.ReloadView();
        Assert.Equal("Bg Countdown", Parts(item));
        Assert.Equal("05:00", item.TryTime.Content);
        // 300 - 61 = 239 seconds, shown as 03:59. A countdown that ran only while the skin was
        // selected would fail here, since skin 1 is in use.
        m_Shop.Run(61);
        Assert.Equal("03:59", item.TryTime.Content);
        Assert.True(item.TryTime.SceneObject.ActiveSelf);

        m_Shop.Game.SelectBallSkin(4);
        // 61 + 240 = 301 seconds, one past the end of the try. Skin 4 was selected again first, so
        // the return to skin 1 is the work of the expiry.
        m_Shop.Run(240);
        Assert.Equal("Bg Gem Try", Parts(item));
        Assert.False(item.IsInTry);
        Assert.False(item.IsTryTimerRunning);
        Assert.Equal(1, m_Shop.Game.GameData.SelectBallId);
        Assert.Equal(0, m_Shop.Shop.UserData.TryBallId);
    }

    [Fact]
    public void ATryThatEndedWhileNothingShowedItEndsAtTheNextDraw()
    {
        m_Shop.Shop.TryBallSkin(m_Shop.Entry(4));
        // Only the game clock moves and no frame runs, so no countdown can end the try; the draw
        // in ItemOf has to notice it.
        m_Shop.Clock.Advance(301);

        ShopItemNode item = m_Shop.ItemOf(4);

        // This draw still carries the selection marks although skin 1 is selected again. The
        // refresh event announces the change, and the next ReloadView drops the marks.
        Assert.Equal("Selected Gem Try", Parts(item));
        Assert.Equal(0, m_Shop.Shop.UserData.TryBallId);
        Assert.Equal(1, m_Shop.Game.GameData.SelectBallId);
        Assert.Contains(m_Shop.Meta.Fired, f => f.Kind == UIChangeEventType.RefreshShopUI);
        item.ReloadView();
        Assert.Equal("Bg Gem Try", Parts(item));
    }

    [Fact]
    public void TappingTheSelectedSkinHidesTheFingersAndChangesNothing()
    {
        ShopItemNode item = m_Shop.ItemOf(1);
        item.GuideFingerShowToShop(m_Shop.Entry(1));
        Assert.True(item.GuideNode!.ActiveSelf);
        // Counted after the finger is shown, so the comparison covers the tap alone.
        int saves = m_Shop.Meta.Play.GameDataSaves;

        item.OnBtnClick();
        m_Shop.Meta.Frames(1);

        Assert.False(item.GuideNode.ActiveSelf);
        Assert.Equal(0, item.GuideId);
        Assert.Equal(saves, m_Shop.Meta.Play.GameDataSaves);
        Assert.DoesNotContain(m_Shop.Meta.Fired, f => f.Kind == UIChangeEventType.RefreshShopUI);
    }

    [Fact]
    public void TappingAnOwnedSkinSelectsIt()
    {
        m_Shop.Shop.GetBallSkin(2);
        // Drops events left over from the grant, so that these cannot satisfy the check for a
        // refresh after the tap.
        m_Shop.Meta.Fired.Clear();

        m_Shop.ItemOf(2).OnBtnClick();
        m_Shop.Meta.Frames(1);

        Assert.Equal(2, m_Shop.Game.GameData.SelectBallId);
        Assert.Contains(m_Shop.Meta.Fired, f => f.Kind == UIChangeEventType.RefreshShopUI);
    }

    [Fact]
    public void ASignInSkinWithoutATryDoesNothingOnATap()
    {
        // With 5000 gems held, a lack of gems cannot be the reason why nothing opens.
        m_Shop.SetGems(5000);
        m_Shop.ItemOf(6).OnBtnClick();
        m_Shop.Meta.Frames(2);

        Assert.Null(m_Shop.Meta.Form<ShopBuyForm>());
        Assert.Null(m_Shop.Meta.Form<MsgDialogForm>());
        Assert.False(m_Shop.Entry(6).Purchased);
    }

    [Theory]
    // shop id, gems held: covered, or short of a skin that can be tried
    [InlineData(4, 300)]
    [InlineData(9, 100)]
    public void ASkinWithATryOrCoveredByTheGemsOpensThePurchaseForm(int shopId, int gems)
    {
        m_Shop.SetGems(gems);
        m_Shop.ItemOf(shopId).OnBtnClick();
        m_Shop.Meta.Frames(2);

        // Comparing instances also proves that the form exists: a missing form gives null, which
        // is not the entry.
        Assert.Same(m_Shop.Entry(shopId), m_Shop.Meta.Form<ShopBuyForm>()?.mShopBuyFormData?.BuyShopData);
        Assert.Null(m_Shop.Meta.Form<MsgDialogForm>());
    }
}
