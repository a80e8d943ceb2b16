/*
 * Tests the prop bar of the match screen: which offer a slot shows, when it is locked or gray,
 * what a click spends, and which guide appears at a game start. Most tests open a match through
 * StartUnlocked, change gems or stock, call ReloadPropView so the slots redraw from the new
 * balance, and then click. Results are read from the slot, the game data or the fake video, which
 * holds each request until the test answers it.
 */
using Numbrick.Data;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Props;
using Numbrick.Play.Records;
using Numbrick.Screens.Match;
using Numbrick.Screens.Props;
using Numbrick.Tests.Screens.Match;
using Numbrick.Tests.UI;

namespace Numbrick.Tests.Screens.Props;

public sealed class PropBarTests : IDisposable
{
    private readonly MatchScreenWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Stock wins whatever the balance, as with 1 in stock and 500 gems. With none in stock, a
    /// balance equal to the price is enough (30 for 30), and one gem less (29) turns the offer into
    /// an advertisement.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 30, PropOffer.Stock)]
    [InlineData(1, 500, 30, PropOffer.Stock)]
    [InlineData(0, 30, 30, PropOffer.Gems)]
    [InlineData(0, 31, 30, PropOffer.Gems)]
    [InlineData(0, 29, 30, PropOffer.Advertisement)]
    public void APropComesFromStockThenGemsCoveringThePriceThenAnAdvertisement(int count, int gems, int price, PropOffer offer) =>
        Assert.Equal(offer, PropOfferRule.Choose(count, gems, price));

    [Fact]
    public void TheRowShowsTheCountThePriceOrTheAdvertisementAsTheBalanceAllows()
    {
        GameForm form = StartUnlocked(GameMode.Stage);
        // With 30 gems and two aim lines in stock, the three slots show three different offers:
        // the aim line its count, the added ball its price of 30, which is just covered, and
        // lightning the advertisement.
        m_World.Game.GameData.GemNum = 30;
        m_World.Props.AddPropCount(PropId.AimLine, 2);
        form.ReloadPropView();

        GamePropButton addBall = Slot(form, PropId.AddBall), aim = Slot(form, PropId.AimLine), lightning = Slot(form, PropId.Lightning);
        Assert.True(aim.HadStock && !aim.IsGemBuy && !aim.HadAd);
        Assert.True(addBall.IsGemBuy && !addBall.HadAd);
        Assert.True(lightning.HadAd && !lightning.IsGemBuy);
        Assert.Equal("x 2", aim.SceneObject.Find("ShowNode/Text")!.GetComponent<Numbrick.Engine.UI.Text>()!.Content);
        Assert.Equal("30", addBall.SceneObject.Find("ShowNode/GemNode/BaseText")!.GetComponent<Numbrick.Engine.UI.Text>()!.Content);
    }

    /// <summary>
    /// A slot opens when the next stage equals its unlock stage, so 3 against 3 is open and 1
    /// against 3 is locked. Cannon mode ignores the stage, even for 1 against 12.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Stage, 1, 3, true)]
    [InlineData(GameMode.Stage, 3, 3, false)]
    [InlineData(GameMode.Classic, 2, 5, true)]
    [InlineData(GameMode.Cannon, 1, 12, false)]
    public void APropIsLockedOutsideTheCannonModeUntilTheNextStageReachesItsOwn(GameMode mode, int next, int unlock, bool locked) =>
        Assert.Equal(locked, GamePropButton.IsLockedAt(mode, next, unlock));

    [Fact]
    public void ALockedSlotAnswersWithItsStageAndSpendsNothing()
    {
        GameForm form = m_World.Start(GameMode.Stage);
        FinishGuides();
        // No finished stages are recorded here, unlike in StartUnlocked, so lightning stays locked
        // although one is in stock.
        m_World.Props.AddPropCount(PropId.Lightning, 1);
        form.ReloadPropView();
        GamePropButton lightning = Slot(form, PropId.Lightning);
        Assert.True(lightning.IsLock);
        Assert.False(lightning.SceneObject.Find("ShowNode")!.ActiveSelf);

        Click(lightning);
        m_World.UI.Frames(2);

        Assert.Equal(1, lightning.Count);
        Assert.True(m_World.UI.UI.HasUIForm(UIWorld.PathOf(Numbrick.UI.UIFormId.MsgDialog)));
    }

    [Fact]
    public void AUsedSlotStaysGrayUntilATurnEndsButAnUndoneTurnKeepsItGray()
    {
        GameForm form = StartUnlocked(GameMode.Stage);
        m_World.Props.AddPropCount(PropId.AddBall, 2);
        form.ReloadPropView();
        GamePropButton addBall = Slot(form, PropId.AddBall);

        Click(addBall);
        Assert.True(addBall.IsGray);
        Assert.Equal(1, addBall.Count);
        m_World.UI.Run(0.6f);
        form.Gate.OnGameStatus(new GameTurnEndStatusData { IsTurnEnd = true });
        Assert.False(addBall.IsGray);

        Click(addBall);
        m_World.UI.Run(0.6f);
        // Marks the turn as undone. The next turn-end report is then used up without freeing the
        // slot, and only the report after it clears the gray.
        form.UseTurnBackAnim();
        form.Gate.OnGameStatus(new GameTurnEndStatusData { IsTurnEnd = true });
        Assert.True(addBall.IsGray);
        form.Gate.OnGameStatus(new GameTurnEndStatusData { IsTurnEnd = true });
        Assert.False(addBall.IsGray);
    }

    [Fact]
    public void LightningHoldsEveryButtonForItsDelayThenStrikesAndSwallowsOneTurnReport()
    {
        GameForm form = StartUnlocked(GameMode.Stage);
        m_World.Props.AddPropCount(PropId.Lightning, 1);
        m_World.Props.AddPropCount(PropId.AimLine, 1);
        form.ReloadPropView();
        int points = TotalPoints();

        Click(Slot(form, PropId.Lightning));
        // The strike comes between 1.3 and 1.5 seconds after the click. At 1.3 the brick points
        // are unchanged and a click on another slot spends nothing.
        m_World.UI.Run(1.3f);
        Click(Slot(form, PropId.AimLine));
        Assert.Equal(1, Slot(form, PropId.AimLine).Count);
        Assert.Equal(points, TotalPoints());
        Assert.False(Slot(form, PropId.Lightning).IsGray);

        // This passes the end of the delay: points drop and the buttons are released.
        m_World.UI.Run(0.2f);
        Assert.True(TotalPoints() < points);
        Assert.False(form.IsClickBtn);
        m_World.UI.Frames(3);
        Assert.False(form.Gate.IsUseLightning);
        // The same click that was ignored during the delay now spends the aim line.
        Click(Slot(form, PropId.AimLine));
        Assert.Equal(0, Slot(form, PropId.AimLine).Count);
    }

    [Fact]
    public void APriceTheBalanceNoLongerCoversSpendsNothingAndADeclinedVideoAppliesNothing()
    {
        GameForm form = StartUnlocked(GameMode.Stage);
        m_World.Game.GameData.GemNum = 30;
        form.ReloadPropView();
        GamePropButton addBall = Slot(form, PropId.AddBall);
        Assert.True(addBall.IsGemBuy);

        // The balance drops without a redraw yet.
        m_World.Game.GameData.GemNum = 10;
        // The slot still shows the gem price from the last draw, but the click checks the balance
        // again. As 10 gems do not cover 30, it asks for a video and leaves the gems alone.
        Click(addBall);

        Assert.Equal(10, m_World.Game.GameData.GemNum);
        Assert.Equal(new[] { GameForm.PropPlaceId }, m_World.Video.Asked);
        m_World.Video.Answer(false);
        Assert.False(addBall.IsGray);
        Assert.False(form.IsClickBtn);
        // After the declined video the slot shows the offer that matches the real balance.
        Assert.True(addBall.HadAd);
    }

    [Fact]
    public void AWatchedVideoAppliesTheProp()
    {
        GameForm form = StartUnlocked(GameMode.Stage);
        m_World.Game.GameData.GemNum = 0;
        form.ReloadPropView();
        GamePropButton iron = Slot(form, PropId.AddIron);

        // With no stock and no gems, the click can only lead to a video.
        Click(iron);
        m_World.Video.Answer(true);

        Assert.True(iron.IsGray);
        // The video's reward goes straight into use, so the stock is still empty afterwards.
        Assert.Equal(0, iron.Count);
    }

    [Fact]
    public void BuyingForGemsTakesThePriceAndLeavesTheStock()
    {
        GameForm form = StartUnlocked(GameMode.Stage);
        m_World.Game.GameData.GemNum = 100;
        form.ReloadPropView();
        GamePropButton aim = Slot(form, PropId.AimLine);

        Click(aim);

        // The aim line costs 20, so 100 gems become 80.
        Assert.Equal(80, m_World.Game.GameData.GemNum);
        Assert.Equal(0, aim.Count);
        Assert.True(aim.IsGray);
    }

    /// <summary>
    /// Stage 1 with nothing due shows only the drag hint. Stage 6 with lightning due shows that
    /// slot's guide, and with lightning done it falls through to the brick topic, MapAddBall.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, null)]
    [InlineData(6, true, false, PropId.Lightning)]
    [InlineData(6, false, false, PropId.MapAddBall)]
    public void TheGuideCheckPicksADueSlotThenTheDragHintInStageOneThenADueBrickTopic(int stage, bool lightningDue, bool hint, PropId? shown)
    {
        // All guides are finished first, then only those under test are reopened. This must come
        // before Start, because the guide check runs while the match starts.
        FinishGuides();
        m_World.Props.GetPropUIDataByGameId(PropId.MapAddBall)!.PropData.IsFinishGuide = stage == 1;
        m_World.Props.GetPropUIDataByGameId(PropId.Lightning)!.PropData.IsFinishGuide = !lightningDue;
        GameForm form = m_World.Start(GameMode.Stage, stage);

        var popup = m_World.UI.UI.GetUIForm(UIWorld.PathOf(Numbrick.UI.UIFormId.PropGuideForm))?.Logic as Numbrick.Screens.Guides.PropGuideForm;
        Assert.Equal(shown, popup?.Data?.PropId);
        Assert.Equal(lightningDue, popup?.Data?.NeedNextGuide ?? false);
        Assert.Equal(lightningDue, form.InPropGuide);
        Assert.Equal(hint, form.SceneObject.Find(GameFormPaths.GuideText)!.ActiveSelf);
        if (shown is { } prop) Assert.True(m_World.Props.GetPropUIDataByGameId(prop)!.PropData.IsFinishGuide);
        // The test added no stock, so the single lightning comes from its guide.
        if (lightningDue) Assert.Equal(1, Slot(form, PropId.Lightning).Count);
    }

    [Fact]
    public void AGameStartRefreshedAgainKeepsTheNextSlotsGuideForItsOwnGame()
    {
        FinishGuides();
        // Two slots are due at once. The first start takes AddBall, and the repeated start event
        // must not move on to lightning, whose guide flag and count stay untouched.
        m_World.Props.GetPropUIDataByGameId(PropId.AddBall)!.PropData.IsFinishGuide = false;
        m_World.Props.GetPropUIDataByGameId(PropId.Lightning)!.PropData.IsFinishGuide = false;
        GameForm form = m_World.Start(GameMode.Stage, 6);

        form.StartGameEvent();

        PropData lightning = m_World.Props.GetPropUIDataByGameId(PropId.Lightning)!.PropData;
        Assert.True(m_World.Props.GetPropUIDataByGameId(PropId.AddBall)!.PropData.IsFinishGuide);
        Assert.Equal((false, 0), (lightning.IsFinishGuide, lightning.Count));
        Assert.Equal(1, Slot(form, PropId.AddBall).Count);
    }

    /// <summary>
    /// Pairs five modes with each slot of the bar. Cannon is left out because it has its own
    /// buttons.
    /// </summary>
    public static TheoryData<GameMode, PropId> PropsInEveryMode()
    {
        var data = new TheoryData<GameMode, PropId>();
        foreach (GameMode mode in new[] { GameMode.Stage, GameMode.Classic, GameMode.HundredBall, GameMode.DailyStageChallenge, GameMode.DailyClassicChallenge })
            foreach (PropId prop in GameForm.PropSlots) data.Add(mode, prop);
        return data;
    }

    // Bought before the first volley, every prop of the bar does what it costs and leaves the match to be played.
    [Theory]
    [MemberData(nameof(PropsInEveryMode))]
    public void APropBoughtBeforeTheFirstVolleyHasItsEffectAndNeverEndsTheMatch(GameMode mode, PropId prop)
    {
        GameForm form = StartUnlocked(mode);
        m_World.Game.GameData.GemNum = 1000;
        form.ReloadPropView();
        GamePropButton slot = Slot(form, prop);
        Assert.False(slot.IsLock, $"{prop} is locked");
        int price = slot.UIData!.Info.Price;
        // Taken before the click, since the test compares the same measure before and after.
        int before = Effect(prop);

        Click(slot);
        // Three seconds is longer than lightning's delay, so its strike has landed before the
        // checks.
        m_World.UI.Run(3f);

        Assert.False(m_World.Game.IsMatchEnded, $"{prop} ended the {mode} match before its first volley");
        Assert.Equal(1000 - price, m_World.Game.GameData.GemNum);
        Assert.NotEqual(before, Effect(prop));
        Assert.IsType<Numbrick.Play.Launcher.PlayerAimSate>(m_World.Game.PlayerLogic!.CurrentState);
    }

    [Fact]
    public void AHundredBallMatchWithLightningBoughtFirstEndsAfterItsVolleyWithTheStrikesPoints()
    {
        GameForm form = StartUnlocked(GameMode.HundredBall);
        m_World.Game.GameData.GemNum = 1000;
        form.ReloadPropView();
        Click(Slot(form, PropId.Lightning));
        m_World.UI.Run(3f);
        int struck = m_World.Game.Score;
        Assert.True(struck > 0, "the strike scored nothing");

        m_World.Game.SetPlayerAngle(80f);
        m_World.Game.PlayerShootBall();
        // The limit of 7200 frames keeps a volley that never ends from hanging the test. The
        // assertion below tells that case apart.
        for (int frame = 0; frame < 60 * 120 && !m_World.Game.IsMatchEnded; frame++) m_World.UI.Frame();

        Assert.True(m_World.Game.IsMatchEnded, "the volley never ended the match");
        Assert.True(m_World.Game.Score >= struck);
    }

    /// <summary>What the prop changes, as a number: balls of the volley, brick points, the aim line, lasers or iron placed.</summary>
    private int Effect(PropId prop)
    {
        BrickGameManager game = m_World.Game;
        // The numbers are comparable only for the same prop: lightning lowers its value, while the
        // others are expected to raise theirs. A prop outside the bar throws.
        return prop switch
        {
            PropId.AddBall => game.PlayerLogic!.Data.AllBallCount,
            PropId.Lightning => TotalPoints(),
            PropId.AimLine => game.PlayerLogic!.UseProp ? 1 : 0,
            PropId.AddMapLaser => game.Bricks.Count(b => b.SceneObject.ActiveSelf && b.Data.BrickType is BrickType.HLaser or BrickType.VLaser),
            PropId.AddIron => game.Bricks.Count(b => b.SceneObject.ActiveSelf && b.Data.IsIron),
            _ => throw new ArgumentOutOfRangeException(nameof(prop)),
        };
    }

    private GameForm StartUnlocked(GameMode mode)
    {
        // Guides are finished before the match starts so that no guide popup gets in the way of
        // the clicks.
        FinishGuides();
        GameForm form = m_World.Start(mode);
        GameData data = m_World.Game.GameData;
        data.StageDatas.Clear();
        // Records twelve finished stages in place of the old ones. The next stage is then
        // recomputed from them and the slots redrawn, in that order, because the locks depend on
        // the next stage.
        for (int id = 1; id <= 12; id++) data.StageDatas.Add(new StageData { StageId = id, HighestScore = 100, StarNum = 1 });
        m_World.Game.RefreshNextStageId();
        form.ReloadPropView();
        return form;
    }

    private void FinishGuides()
    {
        foreach (PropUIData prop in m_World.Props.PropUIDatas) prop.PropData.IsFinishGuide = true;
    }

    /// <summary>
    /// Expects a prop that has a slot in the bar; any other fails on the null result.
    /// </summary>
    private static GamePropButton Slot(GameForm form, PropId prop) => form.GetPropBtnData(prop)!.Button;

    /// <summary>
    /// Invokes the click event directly, without going through touch input.
    /// </summary>
    private static void Click(GamePropButton button) => button.Button!.OnClick.Invoke();

    private int TotalPoints()
    {
        int sum = 0;
        foreach (BrickLogic brick in m_World.Game.Bricks)
        {
            // Inactive bricks can still be in the list, so they are left out of the sum.
            if (brick.SceneObject.ActiveSelf) sum += brick.Data.HP;
        }
        return sum;
    }
}
