/*
 * Checks what happens between two volleys: how far the board moves, which waiting bricks come in,
 * and whether the match is won or lost. Tests write a stage, start it and call TurnEnd directly,
 * without shooting; effects that take time are then reached with Match.Tick. Stage rows are listed
 * from the top down to row 1, and the cells of a row run from column 8 to column 0, so the last
 * cell of the last string is Brick(0, 1).
 */
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Tests.Play;

public class TurnEndTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// The move is the lowest live row minus 5, but at least one row. The extra balls are the grown
    /// total minus the five at the start: for row 7, 13 - 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 0)]
    [InlineData(7, 2, 8)]   // 5 × 2.6 = 13
    [InlineData(8, 3, 12)]  // 5 × 3.4 = 17
    [InlineData(9, 4, 16)]  // 5 × 4.2 = 21
    public void StageBoardsMoveByTheLowestLiveRow(int lowest, int moved, int extraBalls)
    {
        using var f = new BoardFixture();
        var rows = new List<string> { ". . . . . . . . 1:9", ". . . . . . . . 1:9", ". . . . . . . . 1:9" }; // rows 12..10 wait
        for (int r = 9; r >= 1; r--) rows.Add(r == lowest ? ". . . . 1:9 . . . ." : E);
        f.WriteStage(1, 5, rows.ToArray());
        f.Start();
        int leftBefore = f.Game.LeftLine;

        f.Game.TurnEnd();

        Assert.Equal(moved, f.Game.DownLine);
        // The rows left to come stop at zero when the move is larger than what remains.
        Assert.Equal(Math.Max(0, leftBefore - moved), f.Game.LeftLine);
        Assert.Equal(lowest - moved, f.Brick(4, lowest - moved).Data.YIndex);
        Assert.Equal(extraBalls, f.Player.Data.AddBallCount);
        // Waiting bricks whose row minus the move is 9 or lower come in and slide down.
        int entered = Enumerable.Range(10, 3).Count(r => r - moved <= 9);
        Assert.Equal(3 - entered, f.Game.WaitingBricks.Count);
        f.Match.Tick(2);
        Assert.Equal(1 + entered, f.Game.Bricks.Count);
    }

    [Fact]
    public void ABoardWithoutLiveBricksButRowsWaitingMovesFiveRows()
    {
        using var f = new BoardFixture();
        // Eleven rows put the two bricks on rows 11 and 10, above the nine visible ones, so the
        // board starts empty. Moving five rows brings them to 6 and 5.
        f.WriteStage(1, 2, ". . . . 1:3 . . . .", ". . . . 1:3 . . . .", E, E, E, E, E, E, E, E, E);
        f.Start();
        Assert.Empty(f.Game.Bricks);

        f.Game.TurnEnd();

        Assert.Equal(5, f.Game.DownLine);
        Assert.Equal(0, f.Game.LeftLine);
        Assert.Empty(f.Game.WaitingBricks);
        f.Match.Tick(2);
        Assert.Equal(new[] { 5, 6 }, f.Game.Bricks.Select(b => b.Data.YIndex).OrderBy(r => r));
    }

    [Fact]
    public void SlidingBricksEndExactlyOnTheirCell()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 2, ". . . . 1:3 . . . .", E, E, E);
        f.Start();
        BrickLogic brick = f.Brick(4, 4);

        f.Game.TurnEnd();
        f.Match.Tick(60);

        Assert.False(brick.IsSliding);
        // Compared without tolerance: a slide that stopped slightly off the cell's centre would
        // fail here.
        Assert.Equal(f.Game.CellCentre(4, 3), brick.Transform.Position);
    }

    [Fact]
    public void TheStageIsWonWhenTheLastBrickBreaks()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 2, E, ". . . . 1:3 . . . .");
        f.Start();

        f.Brick(4, 1).OnBallHit(3);
        // Breaking the last brick sets IsWin before the turn ends. The following TurnEnd must
        // leave exactly one win reported, not a second one.
        Assert.True(f.Game.IsWin);
        f.Game.TurnEnd();

        Assert.Equal(new[] { true }, f.Ended);
    }

    [Fact]
    public void ALiveBrickOnRowZeroLosesTheMatchOnce()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 2, E, ". . . . 1:3 . . . 1:4");
        f.Start();

        f.Game.TurnEnd();
        // The flag is set at once, but MatchEnded follows later, within the 80 ticks below. Two
        // bricks reach row zero together and still cause one loss.
        Assert.True(f.Game.IsGameOver);
        Assert.Empty(f.Ended);
        f.Match.Tick(80);

        Assert.Equal(new[] { false }, f.Ended);
        // Once the match has ended, further calls to end it, even as a win, must not raise the
        // event again.
        f.Game.StageWin();
        f.Game.GameOver();
        Assert.Single(f.Ended);
    }

    [Fact]
    public void AnIronBrickOnRowZeroDoesNotEndTheMatchAndIsGoneAfterTheTurn()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 2, ". . . . 1:3 . . . .", E, E, ". . . . . . . . 1:4");
        f.Start();
        BrickLogic iron = f.Brick(0, 1);
        iron.Data.IsIron = true;
        // Placed on row zero by hand before the turn end. The ordinary brick on row 4 stays, so
        // the board still has something to break.
        iron.Data.YIndex = 0;

        f.Game.TurnEnd();

        Assert.False(f.Game.IsGameOver);
        Assert.False(iron.Available);
    }

    [Fact]
    public void AZeroPointBrickReachingRowZeroIsRemoved()
    {
        using var f = new BoardFixture();
        // The cell 24 gives a brick without points. It goes from row 1 to row 0 with the one-row
        // move, where a brick with points would lose the match.
        f.WriteStage(1, 2, ". . . . 1:3 . . . .", E, E, ". . . . . . . . 24");
        f.Start();
        BrickLogic rise = f.Brick(0, 1);

        f.Game.TurnEnd();

        Assert.False(rise.Available);
        Assert.False(f.Game.IsGameOver);
    }

    /// <summary>
    /// The words change with the number of bricks broken; two earn none, so null is expected there.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(3, "Good")]
    [InlineData(5, "Great")]
    [InlineData(8, "Excellent")]
    [InlineData(10, "Amazing")]
    [InlineData(11, "Unbelievable")]
    public void PraiseByBricksBroken(int broken, string? word)
    {
        Assert.Equal(word, BrickGameManager.PraiseFor(broken));
    }

    [Fact]
    public void GemCarriersAppearAfterAMoveOfTwoRowsAndLoseTheirGemsAtTheNextTurnEnd()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 2, E, ". . . . 1:9 . . . .", "1:9 1:9 1:9 . . . . . .", E, E, E, E, E, E);
        f.Start();

        f.Game.TurnEnd(); // lowest row 7: two rows
        f.Match.Tick(40);

        int carriers = f.Game.Bricks.Count(b => b.Data.GetDropGem > 0);
        Assert.Equal(1, carriers);
        // The reference is kept so that the same brick can be read again after the next turn end,
        // which has to clear its gems.
        BrickLogic carrier = f.Game.Bricks.Single(b => b.Data.GetDropGem > 0);
        Assert.InRange(carrier.Data.GetDropGem, 1, 2);

        f.Game.TurnEnd();
        Assert.Equal(0, carrier.Data.GetDropGem);
    }
}
