/*
 * Drives the match form through a MatchScreenWorld, which supplies the engine, the UI frames, the
 * banner and the event component. A test usually starts a mode, acts through the form, its gate or
 * the engine, runs frames or seconds, and then reads the resulting scene objects by path. Time
 * moves only when a test advances it, so state is checked at chosen moments. The tip layout test
 * needs no match: it builds the template by itself and swaps the static localization while it
 * runs.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Play.Props;
using Numbrick.Screens.Input;
using Numbrick.Screens.Displays;
using Numbrick.Screens.Match;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.Match;

public sealed class GameFormTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own world, disposed afterwards, so a match started in one does not
    /// carry over into the next.
    /// </summary>
    private readonly MatchScreenWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    private static Vector3 PositionOf(GameForm form, string path) => form.SceneObject.Find(path)!.Transform.Position;

    [Fact]
    public void EveryShippedCannonTipIsWrappedInsideItsPanel()
    {
        var localization = new Numbrick.Engine.Framework.Localization.LocalizationComponent(
            new Numbrick.Engine.Framework.Resources.ResourceComponent(Path.GetTempPath()), new Numbrick.Engine.Framework.Events.EventComponent(), new XmlLocalizationHelper(), Numbrick.Engine.Framework.Localization.Language.English);
        string dictionary = File.ReadAllText(Path.Combine(Numbrick.Tests.Content.RepoPaths.QResources, "Localization", "English", "Dictionaries", "Default.xml"));
        Assert.True(localization.ParseData(dictionary));
        // The localization is static and shared with other tests. The old value is put back in the
        // finally block, so a failed assertion cannot leave the English dictionary installed.
        var previous = Numbrick.Core.GameEntryBase.Localization;
        Numbrick.Core.GameEntryBase.Localization = localization;
        try
        {
            ShowEveryTip();
        }
        finally
        {
            Numbrick.Core.GameEntryBase.Localization = previous;
        }
    }

    private static void ShowEveryTip()
    {
        SceneObject root = GameFormTemplate.Build();
        TipsNode tips = root.GetComponentInChildren<TipsNode>(includeInactive: true)!;
        Text desc = tips.Desc!;
        Rect box = desc.RectTransform.Rect;

        foreach (QZCannonTipsInfo row in Numbrick.Tests.Content.ShippedTables.Load<QZCannonTipsInfo>("CannonTipsInfo"))
        {
            tips.DoShow(row);
            // Text that still holds the key prefix means the lookup found no translation, and
            // measuring it would say nothing about the real tip.
            Assert.DoesNotContain("CannonTips.", desc.Content);
            // The measurer is given no width limit, so the line breaks must already be in the
            // content. A tip left as one long line would come out wider than the box.
            Vector2 drawn = desc.Measurer.MeasureText(desc.Font, desc.FontSize, desc.Content);
            Assert.True(drawn.X <= box.Width && drawn.Y <= box.Height, $"{row.DescKey}: {drawn} in {box.Size}");
        }
    }

    /// <summary>
    /// The second value is the anchor the pause button takes; help takes the one after it. For
    /// HundredBall that means Pos3 and Pos4, while the two classic modes also expect the countdown.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Stage, 1, false)]
    [InlineData(GameMode.Classic, 1, true)]
    [InlineData(GameMode.HundredBall, 3, false)]
    [InlineData(GameMode.DailyStageChallenge, 3, false)]
    [InlineData(GameMode.DailyClassicChallenge, 3, true)]
    [InlineData(GameMode.Cannon, 1, false)]
    public void TopButtonsAndTheCountdownFollowTheMode(GameMode mode, int firstAnchor, bool countDown)
    {
        GameForm form = m_World.Start(mode);

        Assert.Equal(PositionOf(form, $"Content/GameMain/TopNode/PosNode/Pos{firstAnchor}"), PositionOf(form, GameFormPaths.PauseButton));
        Assert.Equal(PositionOf(form, $"Content/GameMain/TopNode/PosNode/Pos{firstAnchor + 1}"), PositionOf(form, GameFormPaths.HelpBtn));
        Assert.Equal(countDown, form.SceneObject.Find(GameFormPaths.CountDownNode)!.ActiveSelf);
    }

    [Theory]
    [InlineData(GameMode.Classic)]
    [InlineData(GameMode.DailyClassicChallenge)]
    public void TheClassicCountdownCountsDownAtEachTurnEnd(GameMode mode)
    {
        // The format has to be registered before the start, since the label is checked straight
        // after it. The tests use their own text and do not depend on a shipped dictionary.
        m_World.UI.Localization.AddRawString(CountDownText.Key, "NEW BRICK IN {0}");
        GameForm form = m_World.Start(mode);
        Text countDown = form.SceneObject.Find(GameFormPaths.CountDownNode)!.GetComponentInChildren<Text>(includeInactive: true)!;
        int period = m_World.Game.Config.CountDownNum;
        Assert.Equal("NEW BRICK IN " + period, countDown.Content);

        for (int turn = 1; turn <= 2; turn++)
        {
            m_World.Game.SetPlayerAngle(90f);
            m_World.Game.PlayerShootBall();
            // One frame lets the shot take effect; otherwise the loop below could still see the
            // aim state from before it and stop at once.
            m_World.UI.Frame();
            // A turn is over when the launcher is aiming again. The match ending also stops the
            // wait, and 3600 frames bound it.
            for (int i = 0; i < 60 * 60 && m_World.Game.PlayerLogic?.CurrentState is not PlayerAimSate && !m_World.Game.IsMatchEnded; i++) m_World.UI.Frame();
            m_World.UI.Run(1f); // the bricks slide down before the turn's end is counted
            // Each turn takes one off: with a period of 5 the label would read 4 and then 3.
            Assert.Equal("NEW BRICK IN " + (period - turn), countDown.Content);
        }
    }

    [Fact]
    public void ABrokenBricksScoreTokenFliesToTheScreensScoreBar()
    {
        GameForm form = m_World.Start(GameMode.Stage);
        var brick = m_World.Game.Bricks[0];
        // A hit worth the brick's full HP breaks it in one blow, without shooting a ball.
        brick.OnBallHit(brick.Data.HP);
        m_World.UI.Frame();

        var effects = new List<Numbrick.Play.Effects.EffectLogic>();
        m_World.Game.Services.Entities.GetEntityGroup(BrickGameManager.EffectGroup)!.Root.GetComponentsInChildren(effects);
        // The filter leaves out effects that are not available and other effect types, and Single
        // then fails on a second token as well as on none.
        var token = Assert.Single(effects, e => e.Available && e.Data!.TypeId == Numbrick.Play.Effects.EffectData.ScoreToken);
        // Only the height of the target is compared, to three decimals.
        Assert.Equal(form.GetScoreBarPos().Y, token.Data!.moveTargetPos.Y, 3);
    }

    [Fact]
    public void OpeningRegistersTheScreenLabelsTheBricksAndPlaysTheStartOnce()
    {
        var ends = new List<bool>();
        // The engine is started directly here so that the listener below can be attached while the
        // start animation is still to finish. Waiting for the world's own Start first could miss
        // its completion.
        m_World.Game.StartGame(1, GameMode.Stage, 0);
        m_World.UI.Frames(2);
        ClipPlayer start = m_World.Form!.SceneObject.Find(GameFormPaths.AnimNode + "/" + GameFormPaths.GameStartAnim)!.GetComponent<ClipPlayer>()!;
        start.Completed += (_, _, interrupted) => ends.Add(interrupted);
        GameForm form = m_World.Start(GameMode.Stage);
        m_World.UI.Run(3f);

        // The open and the engine's start notification both refresh; the start plays (and sounds) once.
        Assert.Equal(new[] { false }, ends);
        Assert.False(start.SceneObject.ActiveSelf);
        Assert.Same(form, m_World.Game.CurGameForm);
        Assert.True(form.LabelCount > 0);
        Assert.Equal(GameDragStatus.UIPrepare, form.Gate.Status);
        Assert.Equal("STAGE-1", form.SceneObject.Find(GameFormPaths.StageNode + "/StageText")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void CannonModeShowsItsBottomBarAndTheFirstTouchFreesItsButtons()
    {
        GameForm form = m_World.Start(GameMode.Cannon);
        SceneObject intro = form.SceneObject.Find(GameFormPaths.CannonText)!;
        Button clock = form.SceneObject.Find(GameFormPaths.CannonButtons[1])!.GetComponent<Button>()!;

        Assert.False(form.SceneObject.Find(GameFormPaths.NormalNode)!.ActiveSelf);
        Assert.True(form.SceneObject.Find(GameFormPaths.CannonNode)!.ActiveSelf);
        Assert.True(intro.ActiveSelf);
        Assert.False(clock.Interactable);

        // Beginning a drag on the gate stands for the first touch; no frame is run between it and
        // the checks, so the change must happen within the call.
        form.Gate.OnBeginDrag();

        Assert.False(intro.ActiveSelf);
        Assert.True(clock.Interactable);
    }

    [Fact]
    public void TheCannonClocksEndThawsTheIceOnScreenAndABoostsEndLeavesItFrozen()
    {
        GameForm form = m_World.Start(GameMode.Cannon);
        // The first touch comes before the prop is used, as it does in play, where the buttons are
        // locked until then.
        form.Gate.OnBeginDrag();
        ClipPlayer ice = form.SceneObject.Find(GameFormPaths.AnimNode + "/" + GameFormPaths.IceAnim)!.GetComponent<ClipPlayer>()!;

        var ended = new List<string>();
        ice.Completed += (_, clip, _) => ended.Add(clip);

        form.UseCannonClockEvent();
        Assert.True(ice.SceneObject.ActiveSelf);
        Assert.Equal("wait_1", ice.CurrentClipName);

        // The end notice carries the prop's id. One for a damage boost must not be taken for the
        // clock's, so the frozen clip has to keep playing.
        form.CanonUsePropEndEvent(PropId.CannonAddDamage1);
        Assert.Equal("wait_1", ice.CurrentClipName);

        // The clock's own timer ends it: the end notice plays the thaw in place of the frozen look.
        float seconds = Numbrick.Tests.Content.ShippedTables.Load<QZPropInfo>("PropInfo").Single(row => row.GameId == (int)PropId.CannonClock).EffectTime;
        // Half a second before the effect time runs out the second clip is current and the third
        // has not completed. One more second reaches half a second past that time, by when the
        // third must have finished.
        m_World.UI.Run(seconds - 0.5f);
        Assert.Equal("wait_2", ice.CurrentClipName);
        Assert.DoesNotContain("wait_3", ended);
        m_World.UI.Run(1f);
        Assert.Contains("wait_3", ended);
    }

    [Fact]
    public void AfterAWinNoticePauseAndHelpWaitForTheNextStart()
    {
        GameForm form = m_World.Start(GameMode.Stage);
        Button pause = form.SceneObject.Find(GameFormPaths.PauseButton)!.GetComponent<Button>()!;

        m_World.UI.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.GameWin));
        // The form is given a frame to react to the event before its button is read, here and
        // after the start event.
        m_World.UI.Frame();
        Assert.False(pause.Interactable);

        m_World.UI.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.StartGame));
        m_World.UI.Frame();
        Assert.True(pause.Interactable);
    }

    [Fact]
    public void AFailedAddBallAdvertisementFreesTheButtons()
    {
        GameForm form = m_World.Start(GameMode.Stage);

        form.OnAddBallButtonClick();

        // No frame passes after the click, so the flag must already be cleared when the call
        // returns.
        Assert.False(form.IsClickBtn);
    }

    [Fact]
    public void CloseLeavesNoLabelsStopsTheBannerRetryAndFreesTheEngine()
    {
        GameForm form = m_World.Start(GameMode.Stage);
        Assert.Equal(1, m_World.Banner.Asked);

        UiManager.Instance.CloseUIForm(UIFormId.GameForm);
        // Seventy seconds spans two of the banner's thirty-second retry periods. A retry still
        // alive after closing would raise the count of asks above one.
        m_World.UI.Run(70f);

        Assert.Equal(0, form.LabelCount);
        Assert.Equal(0, form.SceneObject.Find(GameFormPaths.HPTextMask)!.ChildCount);
        Assert.Null(m_World.Game.CurGameForm);
        Assert.Equal(1, m_World.Banner.Asked);
        // The banner is closed once even though the form is already gone by the time this is read.
        Assert.Equal(1, m_World.Banner.Closed);
        Assert.Equal(GameDragStatus.None, form.Gate.Status);
    }

    [Fact]
    public void ABoardDragPlaysATurnAndItsEndOpensTheGateAgain()
    {
        // The gate receives screen positions, so the world needs a camera to relate them to the
        // board. It is set before the match starts.
        Camera camera = m_World.UI.Scene.Create("UICamera").AddComponent<Camera>();
        m_World.UICamera = camera;
        // The stage is written before the start that loads it: one row of ones and eight rows of
        // zeros, so there is little to break and the board is the same on each run.
        m_World.WriteStage(1, 3, "1 1 1 1 1 1 1 1 1", "0 0 0 0 0 0 0 0 0", "0 0 0 0 0 0 0 0 0", "0 0 0 0 0 0 0 0 0",
            "0 0 0 0 0 0 0 0 0", "0 0 0 0 0 0 0 0 0", "0 0 0 0 0 0 0 0 0", "0 0 0 0 0 0 0 0 0", "0 0 0 0 0 0 0 0 0");
        GameForm form = m_World.Start(GameMode.Stage);
        // Converts a world point to the screen position a finger would report, so the drag can be
        // written in board units.
        Vector2 Screen(float x, float y) { Vector3 s = camera.WorldToScreenPoint(new Vector3(x, y, 0f)); return new Vector2(s.X, s.Y); }

        new SceneSteps(() => m_World.UI.Frame())
            .Step("drag up and to the right and release", () =>
            {
                form.Gate.OnBeginDrag();
                form.Gate.OnDrag(Screen(-1f, 2f));
                // From the first drag point the finger moves 2.1 units right and 1 up, which aims
                // the launcher up and to the right when it is released.
                form.Gate.OnDrag(Screen(1.1f, 3f));
                form.Gate.OnEndDrag();
            })
            .Check("the turn started", () => Assert.True(form.Gate.HadGameDragStatus(GameDragStatus.TurnStart)))
            .WaitUntil("the turn ends", () => !form.Gate.HadGameDragStatus(GameDragStatus.TurnStart), maxFrames: 60 * 60)
            .Check("the gate and the launcher wait for the next aim", () =>
            {
                Assert.Equal(GameDragStatus.None, form.Gate.Status);
                Assert.IsType<PlayerAimSate>(m_World.Game.PlayerLogic!.CurrentState);
            })
            .Check("the score shows what the turn won", () =>
            {
                Assert.True(m_World.Game.Score > 0);
                // The label is compared with the engine's score instead of a fixed number, so
                // scoring rules can change without breaking this check.
                Assert.Equal(m_World.Game.Score.ToString(), form.SceneObject.Find(GameFormPaths.StageNode + "/ScoreText")!.GetComponent<Text>()!.Content);
                Assert.True(form.SceneObject.Find(GameFormPaths.BallBarNode)!.ActiveSelf);
            })
            .Run();
    }
}
