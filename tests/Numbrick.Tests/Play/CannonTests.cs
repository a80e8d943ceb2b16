/*
 * Plays short cannon matches on a real board, stepping them frame by frame and reading the state
 * after each step. StartCannon writes a level and opens it, Fire sends the first volley through
 * the same three drag calls a player causes, and Row reads how far the board has come down. The
 * tests then cover the turn-end countdown, the queue of ball damages, the damage boost, and how a
 * loss, win, restart or revive stops or resumes them. Sixty ticks make one second of game time, so
 * tick counts and countdown values must be changed together.
 */
using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class CannonTests
{
    private const string R = ModeFixtures.EmptyCannonRow;
    private const int Level = 2; // level 1 shows the guide finger

    /// <summary>
    /// Writes the level before starting it, because Start opens what WriteCannon stored under the
    /// same number. Rows are listed top first and the last one is row 1, so a brick in the first of
    /// five rows starts at YIndex 5. The caller owns the fixture and disposes it.
    /// </summary>
    private static BoardFixture StartCannon(int balls, params string[] rows)
    {
        var f = new BoardFixture();
        f.WriteCannon(Level, balls, rows);
        f.Start(Level, GameMode.Cannon);
        return f;
    }

    /// <summary>The first drag of a cannon match: aim and release, as the match screen forwards it.</summary>
    private static PlayerShootState Fire(BoardFixture f, float angle)
    {
        // The order matters: the drag must begin before it can aim, and the release fires at the
        // last aimed angle. The drag point lies 3 units from the launcher along the wanted
        // direction, so the angle comes from geometry as with a real finger.
        f.Game.PlayerOnStartDrag();
        f.Game.PlayerOnDrag(f.Player.ShootPosition + (LaunchAngle.Direction(angle) * 3f));
        f.Game.PlayerShootBall();
        f.Match.Tick(); // the aim state moves on in its next frame step
        return Assert.IsType<PlayerShootState>(f.Player.CurrentState);
    }

    /// <summary>
    /// Single throws unless exactly one brick still has HP, so this also checks that the board
    /// holds one live brick. Use it only on such boards.
    /// </summary>
    private static int Row(BoardFixture f) => f.Game.Bricks.Single(b => b.Data.HP > 0).Data.YIndex;

    /// <summary>
    /// Follows one live brick while the countdown runs, restarts, pauses and is extended. The row
    /// shows whether the board moved, and the remaining seconds show where the clock stands.
    /// </summary>
    [Fact]
    public void TheCountdownMovesTheBoardOnGameTimeAndRunsOnce()
    {
        using var f = StartCannon(5, "1:5 . . . . . . . . . .", R, R, R, R);
        Assert.Equal(5, Row(f));
        Assert.Equal(10f, BoardFixture.Config.CannonTurnEndCountdown);

        f.Game.StartCannonTurnEndCountdown();
        f.Match.Tick(300);
        // Were both countdowns running, the first would end after 600 ticks in all and move the
        // brick to row 4. With one running, 10 s less 300 ticks leaves about 5 s and row 5.
        f.Game.StartCannonTurnEndCountdown(); // a second start replaces the first
        f.Match.Tick(300);
        Assert.InRange(f.Game.CannonTurnEndCountdown, 4.9f, 5.1f);
        Assert.Equal(5, Row(f));

        // A time scale of 0 must hold the countdown: 1200 ticks would be 20 s at normal speed,
        // enough for two moves.
        f.Match.Loop.Time.TimeScale = 0f;
        f.Match.Tick(1200);
        Assert.InRange(f.Game.CannonTurnEndCountdown, 4.9f, 5.1f);
        Assert.Equal(5, Row(f));
        f.Match.Loop.Time.TimeScale = 1f;

        // The remaining 5 s need 300 ticks, and the 5 extra absorb rounding. The move starts a new
        // 10 s countdown at once, so about 9.9 s are left.
        f.Match.Tick(305);
        Assert.Equal(4, Row(f));
        Assert.InRange(f.Game.CannonTurnEndCountdown, 9.8f, 10f);

        // The clock prop: 5 s more with 2 s left moves the board 7 s later.
        f.Match.Tick(480);
        // About 1.9 s are left here, and the call makes it 6.9 s. 410 ticks are 6.83 s, just too
        // few for a move, and 15 more pass the end.
        f.Game.FreezeCannonCountdown(5f);
        f.Match.Tick(410);
        Assert.Equal(4, Row(f));
        f.Match.Tick(15);
        Assert.Equal(3, Row(f));
    }

    /// <summary>
    /// Brings the lower brick from row 1 past the bottom with a nearly finished countdown, then
    /// checks that the cannon stays still until the revive. The high HP keeps the volley from
    /// breaking either brick first.
    /// </summary>
    [Fact]
    public void ALossFreezesTheCannonAndAReviveGetsTheCountdownBack()
    {
        var forms = new RecordingForms();
        using var f = StartCannon(20, "1:900 . . . . . . . . . .", R, R, "1:900 . . . . . . . . . .");
        f.Game.Forms = forms;
        PlayerShootState shoot = Fire(f, 70f);
        f.Game.StartCannonTurnEndCountdown();
        f.Match.Tick(60);
        Assert.Contains(f.Player.BallLogics, b => !b.IsHide);

        // 0.05 s is three frames, so five ticks are enough to run out the countdown and lose.
        f.Game.CannonTurnEndCountdown = 0.05f;
        f.Match.Tick(5);

        Assert.True(f.Game.IsGameOver);
        Assert.False(f.Game.IsCannonCountdownRunning);
        Assert.Equal(BallShootStatus.CannonGameEnd, shoot.Status);
        Assert.All(f.Player.BallLogics, b => Assert.True(b.IsHide));
        // A loss calls the flying balls home at once: none stays visible and the launcher shows
        // the full ball count again.
        Assert.Equal(f.Player.Data.AllBallCount, f.Player.ShowCount);
        Assert.Equal(1f, f.Match.Loop.Time.TimeScale);
        f.Match.Tick(90);
        Assert.Equal(new[] { "Revive" }, forms.Opened);
        int shown = f.Player.ShowCount;
        f.Match.Tick(60);
        Assert.Equal(shown, f.Player.ShowCount); // frozen: nothing fires

        f.Game.ReviveGame(true);
        f.Game.ResetGamePlayer(); // the match screen's answer to the restore notification
        Assert.True(f.Game.IsCannonCountdownRunning);
        // The board moved once before the loss, which took the upper brick from row 4 to 3. Row
        // finds a single live brick, so the revive has removed the one that reached the bottom.
        Assert.Equal(3, Row(f));
        f.Match.Tick(2);
        // Firing again proves that the revive left the frozen CannonGameEnd state and that the
        // launcher accepts a new drag.
        Fire(f, 100f);
        f.Match.Tick(60);
        Assert.Contains(f.Player.BallLogics, b => !b.IsHide);
    }

    /// <summary>
    /// Checks how 60 balls are loaded: 10 with damage 2 in front and 50 with damage 1 behind. One
    /// double ball has already left after Fire, so 9 doubles and 59 balls remain in the queue. The
    /// huge HP keeps the bricks standing for the whole run.
    /// </summary>
    [Fact]
    public void TheDamageQueueFiresTheDoubleBallsFirstAndLoadsReturningBallsAtTheEnd()
    {
        using var f = StartCannon(60, "1:99999 . 1:99999 . 1:99999 . 1:99999 . 1:99999 . 1:99999", R, R, R, R, R, R, R);
        PlayerShootState shoot = Fire(f, 60f);
        Assert.Equal(Enumerable.Repeat(2, 9).Concat(Enumerable.Repeat(1, 50)), shoot.CannonDamages);
        Assert.Equal(59, shoot.ShowShootCount);
        Assert.Equal(2, Assert.Single(f.Player.BallLogics).Data.Damage);

        bool returned = false;
        for (int frame = 0; frame < 600; frame++)
        {
            // Taken before the tick, so that a rise afterwards means more balls came back in that
            // frame than were fired.
            int before = shoot.ShowShootCount;
            f.Match.Tick();
            // Every ball is either in the cannon or in flight, with the damage it was loaded with.
            var inFlight = f.Player.BallLogics.Where(b => !b.IsHide).Select(b => b.Data.Damage);
            var all = shoot.CannonDamages.Concat(inFlight).OrderBy(d => d).ToList();
            // Sorting removes the queue order, so this checks only that no ball is lost, doubled
            // or given another damage while moving between queue and flight.
            Assert.Equal(Enumerable.Repeat(1, 50).Concat(Enumerable.Repeat(2, 10)), all);
            if (!returned && shoot.ShowShootCount > before)
            {
                returned = true;
                Assert.Equal(2, shoot.CannonDamages.Last()); // a double ball is among the first ones out and back
            }
        }
        Assert.True(returned);
        Assert.Equal(BallShootStatus.CheckRecycle, shoot.Status);
    }

    /// <summary>
    /// Checks the three ways a boost must spread: to balls already flying when it starts, to balls
    /// fired later, and back to 0 on all of them when it ends.
    /// </summary>
    [Fact]
    public void TheDamageBoostReachesBallsInFlightAndNeverOutlivesItsMatch()
    {
        using var f = StartCannon(30, "1:99999 . 1:99999 . 1:99999 . 1:99999 . 1:99999 . 1:99999", R, R, R, R, R, R, R);
        Fire(f, 75f);
        f.Match.Tick(60);

        f.Player.UseCannonAddDamage(ModeFixtures.Prop(11));
        Assert.Equal(3, f.Player.CanonAddDamage);
        Assert.All(f.Player.BallLogics.Where(b => !b.IsHide), b => Assert.Equal(3, b.Data.CanonAddDamage));
        // Two more seconds let further balls leave the cannon, and those must carry the boost as
        // well.
        f.Match.Tick(120);
        Assert.All(f.Player.BallLogics.Where(b => !b.IsHide), b => Assert.Equal(3, b.Data.CanonAddDamage));

        // Passing null ends the boost and resets the balls in flight at once, without waiting for
        // their return.
        f.Player.UseCannonAddDamage(null);
        Assert.All(f.Player.BallLogics.Where(b => !b.IsHide), b => Assert.Equal(0, b.Data.CanonAddDamage));

        // A boost still in force when the match is left is gone in the next one, also in reused balls.
        f.Player.UseCannonAddDamage(ModeFixtures.Prop(10));
        f.WriteStage(4, 3, "1:50 . . . . . . . .");
        f.Start(4);
        Assert.Equal(0, f.Player.CanonAddDamage);
        f.Game.SetPlayerAngle(80f);
        f.Game.PlayerShootBall();
        f.Match.Tick(10);
        Assert.All(f.Player.BallLogics.Where(b => !b.IsHide), b => Assert.Equal(0, b.Data.CanonAddDamage));
    }

    [Fact]
    public void ABreakAndACountdownMoveInOneFrameEndTheMatchOnce()
    {
        var forms = new RecordingForms();
        var rewards = new RecordingRewards();
        using var f = StartCannon(5, "1:1 . . . . . . . . . .", R, R);
        f.Game.Forms = forms;
        f.Game.Rewards = rewards;
        PlayerShootState shoot = Fire(f, 90f);
        f.Game.StartCannonTurnEndCountdown();

        f.Game.Bricks.Single(b => b.Data.HP > 0).OnBallHit(1); // wins, the result follows after 1.2 s
        // The shoot state stops when the last brick breaks, well before the delayed result is due.
        Assert.Equal(BallShootStatus.CannonGameEnd, shoot.Status);
        f.Game.CheckStageStatus(false, false); // the countdown's own check in the same frame wins at once
        // 120 ticks are 2 s, longer than the 1.2 s delay, so a second result from the delayed win
        // would have shown up in the three lists below.
        f.Match.Tick(120);

        Assert.Equal(new[] { true }, f.Ended);
        Assert.Equal(new[] { "Result:True" }, forms.Opened);
        Assert.Equal(new[] { "Cannon:False" }, rewards.Calls);
        Assert.False(f.Game.IsCannonCountdownRunning);
    }

    [Fact]
    public void RestartingACannonLevelStopsTheCountdownAndClearsTheBoost()
    {
        using var f = StartCannon(5, "1:50 . . . . . . . . . .", R, R);
        Fire(f, 90f);
        f.Game.StartCannonTurnEndCountdown();
        f.Player.UseCannonAddDamage(ModeFixtures.Prop(10));
        f.Match.Tick(30);

        f.Game.ReStartGame();
        f.Match.Tick(2);

        Assert.False(f.Game.IsCannonCountdownRunning);
        Assert.Equal(0, f.Player.CanonAddDamage);
        Assert.IsType<PlayerAimSate>(f.Player.CurrentState);
        Assert.Equal(3, Row(f));
        Assert.All(f.Player.BallLogics, b => Assert.True(b.IsHide));
    }
    /// <summary>
    /// The brick sits in row 1 and leaves the board at the next move. Unhit, it adds one ball
    /// there, 5 to 6. Hit before, it has already paid through a dropped ball, so the count stays 5
    /// and is not raised twice.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    public void AnAddBrickPaysAtTheBottomOnlyWhileUnhit(bool hitFirst, int ballsAfter)
    {
        using var f = StartCannon(5, "1:900 . . . . . . . . . .", R, R, R, ". . . . . . . . . . 21");
        Fire(f, 90f);
        var add = f.Game.Bricks.Single(b => b.Data.BrickType == BrickType.Add1);
        if (hitFirst) add.OnBallHit(1); // paid now, as a dropped ball
        f.Game.StartCannonTurnEndCountdown();
        // Less than one frame of 1/60 s, so the first tick moves the board.
        f.Game.CannonTurnEndCountdown = 0.01f;
        f.Match.Tick(2);

        Assert.DoesNotContain(f.Game.Bricks, b => b.Data.BrickType == BrickType.Add1);
        Assert.Equal(ballsAfter, f.Player.Data.CurBallCount);
    }

    /// <summary>
    /// Only one brick is live at the start, because the top row of the 16 still waits above the
    /// board. Breaking that brick must not win while LeftLine is above 0.
    /// </summary>
    [Fact]
    public void BreakingTheLastLiveBrickWithRowsWaitingDoesNotWin()
    {
        var rows = new List<string> { "1:3 . . . . . . . . . ." };
        rows.AddRange(Enumerable.Repeat(R, 14));
        rows.Add("1:1 . . . . . . . . . .");
        using var f = StartCannon(5, rows.ToArray());
        Assert.True(f.Game.LeftLine > 0);
        Fire(f, 90f);
        f.Game.StartCannonTurnEndCountdown();
        f.Game.Bricks.Single(b => b.Data.HP > 0).OnBallHit(1);
        Assert.False(f.Game.IsWin);

        // Each pass forces one move, until the waiting brick has come onto the board. The limit of
        // 4 keeps a failure from looping forever.
        for (int i = 0; i < 4 && !f.Game.Bricks.Any(b => b.Data.HP > 0); i++)
        {
            f.Game.CannonTurnEndCountdown = 0.01f;
            f.Match.Tick(2);
        }
        Assert.Contains(f.Game.Bricks, b => b.Data.HP > 0);
        Assert.Empty(f.Ended);
        Assert.True(f.Game.IsCannonCountdownRunning);
    }
}
