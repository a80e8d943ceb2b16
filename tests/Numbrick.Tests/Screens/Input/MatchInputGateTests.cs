/*
 * Runs the input gate against a GateFixture that plays the launcher, the widgets and the slider,
 * and checks the launcher calls, the screen hooks and the status bits that follow. Most tests take
 * a started game from Prepared, feed it a script of pointer steps, and compare the logged calls as
 * one string, so order and number both count. Turn ends, losses, wins and restores are handed
 * straight to the gate as status reports. Several tests guard one rule: putting the slider back to
 * 90 must neither aim the launcher nor swallow the next real move.
 */
using System.Numerics;
using Numbrick.Data;
using Numbrick.Screens;
using Numbrick.Screens.Input;

namespace Numbrick.Tests.Screens.Input;

public sealed class MatchInputGateTests
{
    /// <summary>
    /// Gives a game in the UIPrepare state with an empty call log. Hooks is not cleared, so a test
    /// that compares the whole hook list covers the start as well.
    /// </summary>
    private static GateFixture Prepared(bool cannon = false)
    {
        var f = new GateFixture(cannon);
        f.Gate.OnGameStarted();
        f.ClearCalls();
        return f;
    }

    /// <summary>
    /// The band's edges count as outside: a move to 5 or -5 cancels, a move to 0 aims. Leaving
    /// cancels once, however many moves follow out there (8, then 9), and a release outside fires
    /// nothing. The control touched first keeps the drag, so the other one's steps add no call, and
    /// after a shot both are ignored.
    /// </summary>
    [Theory]
    [InlineData("B, M 0, E", "start aim shoot", GameDragStatus.TurnStart)]
    [InlineData("B, M 0, M 8, M 9, M 0, E", "start aim cancel aim shoot", GameDragStatus.TurnStart)]
    [InlineData("B, M 0, M 8, E", "start aim cancel", GameDragStatus.None)]
    [InlineData("B, M 5, E", "start cancel", GameDragStatus.None)]
    [InlineData("B, M -5, M 0, E", "start cancel aim shoot", GameDragStatus.TurnStart)]
    [InlineData("SB, B, M 0, E", "start", GameDragStatus.Slider)]
    [InlineData("B, SB, S 40, SE, E", "start shoot", GameDragStatus.TurnStart)]
    [InlineData("SB, S 40, SE", "start angle 40 shoot", GameDragStatus.TurnStart)]
    [InlineData("SB, S 40, SE, B, M 0, E, SB, S 50, SE", "start angle 40 shoot", GameDragStatus.TurnStart)]
    public void PointerScriptsFromAPreparedGame(string script, string calls, GameDragStatus after)
    {
        GateFixture f = Prepared().Run(script);

        Assert.Equal(calls, f.Calls);
        Assert.Equal(after, f.Gate.Status);
    }

    [Fact]
    public void ATouchUnderPrepareClearsItAndDrags()
    {
        GateFixture f = Prepared();
        Assert.Equal(GameDragStatus.UIPrepare, f.Gate.Status);

        f.Run("B");

        Assert.Equal(GameDragStatus.Drag, f.Gate.Status);
        Assert.Equal("start", f.Calls);
        Assert.True(f.ClickBlocked);
    }

    [Fact]
    public void CannonModeFiresOnEveryMoveInsideAndNeverOnRelease()
    {
        GateFixture f = Prepared(cannon: true);
        f.CannonTextShowing = true;

        // Moves to 0 and 1 each aim and fire, 9 cancels, 2 aims and fires again, and the release
        // adds nothing.
        f.Run("B, M 0, M 1, M 9, M 2, E");

        Assert.Equal("countdown start aim shoot aim shoot cancel aim shoot", f.Calls);
        Assert.Equal(GameDragStatus.None, f.Gate.Status);
        Assert.Equal(new[] { "cannon buttons True" }, f.Hooks);

        f.ClearCalls();
        // The first touch hid the intro text through the fixture, so this one finds none and
        // starts no countdown.
        f.Run("B");
        Assert.Equal("start", f.Calls); // the countdown starts once, with the intro text
    }

    [Fact]
    public void AMovePlacesTheMarkerAtDepthZeroAndWithoutAnArenaAimsNothing()
    {
        GateFixture f = Prepared();
        // With no wall band to test against, the move neither aims nor cancels, yet the release
        // still fires.
        f.HasArena = false;

        f.Run("B, M 2, E");

        // The fake camera returns a depth of 7, so a marker at 0 shows that the gate sets the
        // depth itself.
        Assert.Equal(new Vector3(0f, 2f, 0f), f.MouseMarker);
        Assert.Equal("start shoot", f.Calls);
    }

    [Theory]
    // A drag that leaves the band cancels when it leaves and again when the finger lifts; neither reset may
    // swallow the next real aim move.
    [InlineData("SB, S 40, SC, SC, SB, S 60, SE")]
    [InlineData("SB, SC, SC, SB, S 60, SE")]
    public void SliderCancelsNeverSwallowTheNextAimMove(string script)
    {
        GateFixture f = Prepared().Run(script);

        Assert.EndsWith("start angle 60 shoot", f.Calls);
        // The cancels put the slider back to 90; no such angle may reach the launcher.
        Assert.DoesNotContain("angle 90", f.Calls);
    }

    [Fact]
    public void AResetAtStraightUpLeavesNoSwallowFlag()
    {
        GateFixture f = Prepared();
        // The slider already stands at 90, so the fixture's setter returns without a notice. A
        // flag left waiting for that notice would swallow the move to 70.
        f.Gate.ResetSliderView();
        f.Gate.ResetSliderView();

        f.Run("SB, S 70");

        Assert.Equal("start angle 70", f.Calls);
    }

    [Fact]
    public void ATurnLaysOutTheBottomBarAndItsEndRestoresItWithoutMovingTheLauncher()
    {
        GateFixture f = Prepared().Run("SB, S 40, SE");

        Assert.False(f.DragAreaEnabled);
        Assert.True(f.TurnButtonsShown);
        Assert.False(f.PropRowShown);
        Assert.False(f.SliderShown);
        // The slider is moved as well as hidden during a turn, so the turn's end has to restore
        // both its place and its visibility.
        Assert.Equal(new Vector3(0f, 12f, 0f), f.SliderPosition);
        Assert.False(f.ClickBlocked);

        f.Run("TE");

        // The slider is back at 90, but the call log has not grown: the launcher keeps its angle
        // of 40.
        Assert.Equal("start angle 40 shoot", f.Calls);
        Assert.Equal(GameDragStatus.None, f.Gate.Status);
        Assert.Equal(90f, f.Value);
        Assert.True(f.DragAreaEnabled);
        Assert.False(f.TurnButtonsShown);
        Assert.True(f.PropRowShown);
        Assert.True(f.SliderShown);
        Assert.Equal(MatchInputGate.AimSliderPosition, f.SliderPosition);
        Assert.Equal(new[] { "lines", "props normal" }, f.Hooks);
    }

    [Fact]
    public void ATurnWithTheUndoPropKeepsThePropsGrayAndFreesTheSlider()
    {
        GateFixture f = Prepared().Run("B, M 0, E");
        f.Gate.TurnProp = true;
        // Turned off by hand, so the check below shows that the turn's end turns it on again.
        f.ComponentEnabled = false;

        f.Run("TE");

        Assert.False(f.Gate.TurnProp);
        Assert.True(f.SliderComponentEnabled);
        // Without the undo prop the list would also hold "props normal", as in the test above.
        Assert.Equal(new[] { "lines" }, f.Hooks);
    }

    /// <summary>
    /// A turn end or a warning each finish the turn, and a loss or a win adds GameEnd and the guide
    /// flag. Lightning holds back the turn's end, so TurnStart stays and the line and prop hooks
    /// are missing, but a loss is still recorded. A restore leaves TurnStart set and adds
    /// UIPrepare, because the fixture's resume hook calls OnGameStarted.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool, bool, GameDragStatus, string> StatusReports => new()
    {
        // lightning, turnEnd, warning, gameOver, win, restore → status after, hooks
        { false, true, false, false, false, false, GameDragStatus.None, "lines|props normal" },
        { false, false, true, false, false, false, GameDragStatus.None, "lines|props normal" },
        { false, true, false, true, false, false, GameDragStatus.GameEnd, "lines|props normal|guide flag" },
        { false, true, false, false, true, false, GameDragStatus.GameEnd, "lines|props normal|guide flag" },
        { false, false, false, false, false, true, GameDragStatus.TurnStart | GameDragStatus.UIPrepare, "resume game" },
        { true, true, false, false, false, false, GameDragStatus.TurnStart, "" },
        { true, true, true, true, false, false, GameDragStatus.TurnStart | GameDragStatus.GameEnd, "guide flag" },
        { true, false, false, false, false, true, GameDragStatus.TurnStart | GameDragStatus.UIPrepare, "resume game" },
    };

    [Theory]
    [MemberData(nameof(StatusReports))]
    public void GameStatusReportsDuringATurn(bool lightning, bool turnEnd, bool warning, bool gameOver, bool win,
        bool restore, GameDragStatus after, string hooks)
    {
        GateFixture f = Prepared().Run("B, M 0, E");
        f.Gate.IsUseLightning = lightning;

        f.Gate.OnGameStatus(new GameTurnEndStatusData
        {
            IsTurnEnd = turnEnd, IsShowWarning = warning, IsGameOver = gameOver, IsWin = win, IsRestoreGame = restore,
        });

        Assert.Equal(after, f.Gate.Status);
        Assert.Equal(hooks, string.Join("|", f.Hooks));
        // The lightning swallow lasts for one report only.
        Assert.False(f.Gate.IsUseLightning && turnEnd);
    }

    [Fact]
    public void ALostGameBlocksTheBoardUntilARestore()
    {
        GateFixture f = Prepared().Run("B, M 0, E");
        f.Gate.OnGameStatus(new GameTurnEndStatusData { IsTurnEnd = true, IsGameOver = true });
        f.ClearCalls();

        // Tries the board and then the slider; the empty log shows that both are blocked once the
        // game is lost.
        f.Run("B, M 0, E, SB, S 30, SE");
        Assert.Equal("", f.Calls);

        f.Gate.OnGameStatus(new GameTurnEndStatusData { IsRestoreGame = true });
        f.Run("B, M 0, E");
        // The leading "reset" comes from the restore report, and the rest from the board drag that
        // works again.
        Assert.Equal("reset start aim shoot", f.Calls);
    }

    [Fact]
    public void AnInPlaceRestartDropsEveryBitButPrepare()
    {
        GateFixture f = Prepared().Run("B, M 0, E");
        f.Gate.OnGameStatus(new GameTurnEndStatusData { IsTurnEnd = true, IsWin = true });
        // Moves the slider off 90 so that the restart has something to put back.
        f.Run("S 30");

        f.Gate.ReStartGameEvent();

        Assert.Equal(GameDragStatus.UIPrepare, f.Gate.Status);
        Assert.True(f.DragAreaEnabled);
        Assert.Equal(90f, f.Value);
        // Only the end of the list is compared, since the win has already left hooks of its own.
        Assert.EndsWith("cannon reset|props reload", string.Join("|", f.Hooks));
        f.ClearCalls();
        // A first move that aims at once shows that the restart's reset of the slider left nothing
        // behind to swallow it.
        f.Run("SB, S 50");
        Assert.Equal("start angle 50", f.Calls);
    }

    [Fact]
    public void CloseSetsNothingInProgressWithoutTouchingTheControls()
    {
        GateFixture f = Prepared().Run("B, M 0, E");
        f.Gate.IsUseLightning = true;

        f.Gate.OnClose();

        Assert.Equal(GameDragStatus.None, f.Gate.Status);
        // The shot had switched the drag area off; still being off shows that closing did not
        // restore the controls.
        Assert.False(f.DragAreaEnabled);
        Assert.False(f.Gate.IsUseLightning);
    }

    [Fact]
    public void MasksHoldTheDocumentedValues()
    {
        // The values are pinned as plain numbers, so a renumbered status bit fails here. The two
        // masks share 1346 and differ by one bit each: 4 for the board and 16 for the slider.
        Assert.Equal(1350, (int)MatchInputGate.BoardBlockMask);
        Assert.Equal(1362, (int)MatchInputGate.SliderBlockMask);
    }
}
