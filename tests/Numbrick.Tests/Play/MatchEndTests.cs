/*
 * Checks how a match ends: the revive offer after a loss, the result screen after a win, and
 * restart or quit while a loss is still pending. Tests lay out a small board, call TurnEnd to move
 * the bricks down one row, and compare the order of opened screens, the reward calls and the Ended
 * list of the fixture. A brick that reaches row 0 loses the match, but the end is announced only
 * after a delay, so the ticks after a turn matter.
 */
using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class MatchEndTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// Recorders stand in for the screens and rewards. The fixture comes back inside a tuple, so
    /// the caller has to take it into a using variable of its own for it to be disposed.
    /// </summary>
    private static (BoardFixture f, RecordingForms forms, RecordingRewards rewards) Rig(int seed = 5)
    {
        var f = new BoardFixture(seed);
        var forms = new RecordingForms();
        var rewards = new RecordingRewards();
        f.Game.Forms = forms;
        f.Game.Rewards = rewards;
        return (f, forms, rewards);
    }

    private static void TurnEnd(BoardFixture f)
    {
        f.Game.TurnEnd();
        f.Match.Tick(90); // past the 1.2 s of a loss and the move-down time
    }

    [Fact]
    public void ReviveBreaksRows0To2AndAnAdvertReviveIsOfferedOnce()
    {
        var (f, forms, _) = Rig();
        using var _f = f;
        f.WriteStage(4, 3,
            "1:5 1:5 . . . . . . .",
            "1:5 . . . . . . . .",
            "1:5 1:5 . . . . . 1:5 .",
            "1:5 . 1:5 . . . . . .");
        f.Start(4);
        var blasts = new List<Vector3>();
        f.Game.ReviveBlast += blasts.Add;

        // The four rows move from 4..1 to 3..0, which leaves only the top one above the rows that
        // a revive clears.
        TurnEnd(f); // row 1 reaches row 0
        Assert.Equal(new[] { "Revive" }, forms.Opened);
        Assert.Equal(new[] { false }, f.Ended);
        Vector3 launcher = f.Player.Transform.Position;

        f.Game.ReviveGame(true);
        f.Match.Tick();

        Assert.False(f.Game.IsMatchEnded);
        Assert.False(f.Game.IsGameOver);
        Assert.True(f.Game.HasADRevive);
        Assert.DoesNotContain(f.Game.Bricks, b => b.Data.YIndex <= 2 && b.Data.HP > 0);
        Assert.Equal(2, f.Game.Bricks.Count(b => b.Data.HP > 0)); // only the top row, now on row 3, is left
        // One blast for each cleared row, from the bottom up, centred on x = 0.
        Assert.Equal(new[] { 0, 1, 2 }.Select(r => new Vector3(0f, f.Game.BrickStartPos.Y + (r * f.Game.BrickSize), 0f)), blasts);
        Assert.Equal(launcher, f.Player.Transform.Position);

        // A second loss after the advertisement revive goes straight to the result screen.
        for (int i = 0; i < 3 && !f.Game.IsMatchEnded; i++) TurnEnd(f);
        Assert.Equal(new[] { "Revive", "Result:False" }, forms.Opened);
        Assert.Equal(new[] { false, false }, f.Ended);
    }

    [Fact]
    public void GemRevivesKeepThePopupAndCountUp()
    {
        var (f, forms, _) = Rig();
        using var _f = f;
        // The two empty rows between the bricks keep the upper one clear of the first revive: it
        // is on row 3 by then and needs three more turns to lose again.
        f.WriteStage(4, 3, "1:5 . . . . . . . .", E, E, "1:5 . . . . . . . .");
        f.Start(4);
        TurnEnd(f);
        f.Game.ReviveGame(false);
        for (int i = 0; i < 4 && !f.Game.IsGameOver; i++) TurnEnd(f);
        Assert.Equal(new[] { "Revive", "Revive" }, forms.Opened);
        // Counts the revives taken, not the offers: the popup opened twice, but only the first was
        // accepted.
        Assert.Equal(1, f.Game.GemReviveNum);
        Assert.False(f.Game.HasADRevive);
    }

    [Fact]
    public void ADailyClassicTurnThatLosesAndReachesTheThirdTierEndsOnce()
    {
        var (f, forms, rewards) = Rig();
        using var _f = f;
        f.Start(0, GameMode.DailyClassicChallenge);
        BrickData data = f.Game.Bricks[0].Data;
        // Moved by hand so that the coming turn both loses the match and makes tier 3 payable. The
        // win takes precedence.
        data.YIndex = 1; // a live brick about to reach the bottom
        rewards.PayableTiers.Add(3);

        TurnEnd(f);
        // Runs on well past the delay of a loss, so a second ending would show up in the lists.
        f.Match.Tick(120);

        Assert.True(f.Game.IsGameOver);
        Assert.Equal(new[] { true }, f.Ended);
        Assert.Equal(new[] { "Result:True" }, forms.Opened);
        Assert.Equal(new[] { "Daily:3" }, rewards.Calls);
    }

    [Fact]
    public void AStageWinRecordsTheStageOpensTheResultAndThenQueuesItsRewardAboveIt()
    {
        var (f, forms, rewards) = Rig();
        using var _f = f;
        rewards.StageRewardOpen = true;
        f.WriteStage(4, 3, "1:1 . . . . . . . .");
        f.Start(4);
        f.Game.Bricks.Single(b => b.Data.HP > 0).OnBallHit(1);
        TurnEnd(f);

        Assert.Equal(new[] { true }, f.Ended);
        Assert.Equal(new[] { "Result:True", "Reward:4" }, forms.Opened);
        Assert.Equal(new[] { "Stage:True" }, rewards.Calls);
        // The match is already over, so neither a further win nor a loss may announce another end.
        f.Game.StageWin();
        f.Game.GameOver();
        Assert.Single(f.Ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartAndQuitCancelAPendingLoss(bool quit)
    {
        var (f, forms, _) = Rig();
        using var _f = f;
        f.WriteStage(4, 2, "1:5 . . . . . . . .", "1:5 . . . . . . . .");
        f.Start(4, addBall: 3);
        Assert.Equal(5, f.Player.Data.CurBallCount);
        // Calls the game directly, because the TurnEnd helper would wait until the loss has been
        // announced. After 10 ticks the match is lost but Ended is still empty.
        f.Game.TurnEnd();
        f.Match.Tick(10);
        Assert.True(f.Game.IsGameOver);

        if (quit) f.Game.QuitGame();
        else f.Game.ReStartGame();
        // Long enough for the cancelled loss to have fired if it were still waiting.
        f.Match.Tick(120);

        Assert.Empty(f.Ended);
        if (quit)
        {
            Assert.Equal(new[] { "CloseGame", "Home" }, forms.Opened);
            Assert.Empty(f.Game.Bricks);
            Assert.Null(f.Game.CurGameForm);
            Assert.IsType<PlayerEndState>(f.Player.CurrentState);
        }
        else
        {
            Assert.Empty(forms.Opened);
            Assert.Equal(2, f.Game.Bricks.Count(b => b.Data.HP > 0));
            Assert.Equal(2, f.Player.Data.CurBallCount); // the start extras are gone
            Assert.IsType<PlayerAimSate>(f.Player.CurrentState);
            Assert.Equal(f.Game.PlayerStartPos, f.Player.Transform.Position);
        }
    }
}
