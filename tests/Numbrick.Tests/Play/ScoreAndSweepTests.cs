/*
 * Checks scoring, damage and the sweeps of bombs and lasers on boards written as text. Each test
 * writes a stage into a BoardFixture, starts it, and calls OnBallHit on chosen bricks directly, so
 * no ball has to fly. Scores and hit points are then read from the game and the bricks. Cells read
 * as type:points, the first cell of a line is column 8 and the last is column 0, and the last line
 * is row 1 with rows counted upwards.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Tests.Play;

public class ScoreAndSweepTests
{
    private const string E = BoardFixture.Empty;

    [Fact]
    public void BricksBrokenInOneTurnScoreTenTimesTheCombo()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, E, "1:1 1:1 1:1 1:1 . . . . .");
        f.Start();

        f.Brick(8, 1).OnBallHit(1);
        f.Brick(7, 1).OnBallHit(1);
        f.Brick(6, 1).OnBallHit(1);

        // The nth brick broken in a turn is worth n times 10: 10 + 20 + 30 = 60.
        Assert.Equal(60, f.Game.Score);
        Assert.Equal(3, f.Game.CurTurnBrickNum);
    }

    [Fact]
    public void AGemCarrierPaysGemsAndStillCountsInTheCombo()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, E, "1:1 1:1 1:1 1:1 . . . . .");
        f.Start();
        int gems = f.Game.GameData.GemNum;
        // Set after the start, as the stage text here gives only type and points; breaking this
        // brick pays 3 gems.
        f.Brick(6, 1).Data.GetDropGem = 3;

        f.Brick(8, 1).OnBallHit(1);
        f.Brick(7, 1).OnBallHit(1);
        f.Brick(6, 1).OnBallHit(1);
        int before = f.Game.Score;
        f.Brick(5, 1).OnBallHit(1);

        Assert.Equal(gems + 3, f.Game.GameData.GemNum);
        // The fourth brick earns 4 x 10 = 40, which it could only do if the gem carrier before it
        // was counted as the third.
        Assert.Equal(40, f.Game.Score - before);
    }

    [Fact]
    public void DailyStageBricksPayGemsButNeverScore()
    {
        using var f = new BoardFixture();
        f.WriteDaily(1, 1, E, "1:4 1:4 . . . . . . .");
        f.Start(1, GameMode.DailyStageChallenge);
        int gems = f.Game.GameData.GemNum;
        f.Brick(8, 1).Data.GetDropGem = 2;

        // A hit of 5 exceeds the 4 points, so both bricks break: one carrying gems and one plain,
        // and neither may score.
        f.Brick(8, 1).OnBallHit(5);
        f.Brick(7, 1).OnBallHit(5);

        Assert.Equal(0, f.Game.Score);
        Assert.Equal(gems + 2, f.Game.GameData.GemNum);
    }

    [Fact]
    public void AfterAReviveTheComboStartsAgain()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, E, "1:1 1:1 1:1 . . . . . .");
        f.Start();
        f.Brick(8, 1).OnBallHit(1);
        f.Brick(7, 1).OnBallHit(1);

        // Without this flag the third brick would be worth 30; with it the combo counts from 1
        // again and the brick is worth 10.
        f.Game.IsLastTurnRevive = true;
        f.Brick(6, 1).OnBallHit(1);

        Assert.Equal(10 + 20 + 10, f.Game.Score);
    }

    [Fact]
    public void AHitBeyondThePointsBreaksTheBrickAndUndoRestoresIt()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, E, "1:2 1:5 . . . . . . .");
        f.Start();
        BrickLogic brick = f.Brick(8, 1);

        brick.OnBallHit(3);

        // Points are not clamped: 2 - 3 = -1. Code testing for a broken brick must therefore
        // compare with <= 0, not == 0.
        Assert.Equal(-1, brick.Data.HP);
        Assert.False(brick.SceneObject.ActiveSelf);
        Assert.False(brick.ColliderEnabled);

        // Undo has to bring back the points, the visible object and the collider together; a brick
        // missing any one of them would be unseen or could not be hit.
        brick.OnTurnBack();

        Assert.Equal(2, brick.Data.HP);
        Assert.True(brick.SceneObject.ActiveSelf);
        Assert.True(brick.ColliderEnabled);
    }

    [Fact]
    public void ObstaclesAndIronBricksIgnoreBallsBombsAndLasers()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, E, "1:5 1:5 7:1 18 . . . . .");
        f.Start();
        // Column 8 becomes an obstacle and column 7 iron, in the same row as the laser and the
        // bomb, so both sweeps pass over them.
        f.Brick(8, 1).Data.IsObstacle = true;
        f.Brick(7, 1).Data.IsIron = true;

        f.Brick(8, 1).OnBallHit(9);
        f.Brick(5, 1).OnBallHit(1); // the laser
        f.Brick(6, 1).OnBallHit(1); // the bomb

        Assert.Equal(5, f.Brick(8, 1).Data.HP);
        Assert.Equal(5, f.Brick(7, 1).Data.HP);
        Assert.Equal(10, f.Game.Score); // the bomb alone
    }

    [Fact]
    public void ALaserHitDealsTwiceItsDamageAlongItsRowOnEveryHit()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, ". . . . 1:9 . . . .", "1:9 1:9 18 . . . . . 1:9");
        f.Start();
        BrickLogic laser = f.Brick(6, 1);

        laser.OnBallHit(2);
        laser.OnBallHit(1);

        // The two hits deal 2 x 2 and 2 x 1, so 9 - 6 = 3. Column 0 loses as much as column 8:
        // distance and the gap between do not weaken the beam.
        Assert.Equal(3, f.Brick(8, 1).Data.HP);
        Assert.Equal(3, f.Brick(0, 1).Data.HP);
        // This brick is one row up and stays whole, so the laser works along its own row only.
        Assert.Equal(9, f.Brick(4, 2).Data.HP);
        // Hits do not use the laser up; it stays on the board for more.
        Assert.True(laser.Available);
    }

    [Fact]
    public void AVerticalBombBreaksItsColumnAndABombItReachesExplodesInTurn()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1,
            ". . . . 1:50 . . . .",
            "1:7 1:7 1:7 1:7 7:9 1:7 1:7 1:7 1:7",
            ". . . . 8:3 . . . .",
            ". . . 1:4 . 1:4 . . .");
        f.Start();

        // The hit of 3 uses up the column bomb's points. Its sweep of column 4 reaches the row
        // bomb at (4, 3), which goes off in turn, and the brick of 50 at (4, 4).
        f.Brick(4, 2).OnBallHit(3);

        // The column bomb broke the row bomb above it, which broke its whole row.
        Assert.Equal(0, f.Brick(4, 4).Data.HP);
        // Any value at or below zero counts as broken, since points may go negative.
        Assert.All(f.Game.Bricks.Where(b => b.Data.YIndex == 3), b => Assert.True(b.Data.HP <= 0));
        // These two sit diagonally below the column bomb, outside both column 4 and row 3, so they
        // keep their 4 points.
        Assert.Equal(4, f.Brick(3, 1).Data.HP);
        Assert.Equal(4, f.Brick(5, 1).Data.HP);
    }

    [Fact]
    public void AnAreaBombBreaksTheThreeByThreeCellsAroundIt()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1,
            "1:2 1:2 1:2 1:2 . . . . .",
            "1:2 1:2 10:1 1:2 . . . . .",
            "1:2 1:2 1:2 1:2 . . . . .");
        f.Start();

        // The bomb at (6, 2) covers columns 5 to 7 and rows 1 to 3, which is nine cells including
        // its own. Column 8 is two cells away and survives in all three rows; Distinct reduces
        // those to a single 8.
        f.Brick(6, 2).OnBallHit(1);

        int[] survivors = f.Game.Bricks.Where(b => b.Data.HP > 0).Select(b => b.Data.XIndex).Distinct().ToArray();
        Assert.Equal(new[] { 8 }, survivors);
    }

    /// <summary>
    /// The order of the lists is compared too: columns start at the given x and rows at y, going
    /// upwards. A 1x3 at x = 5 extends to 4 and 3, while Z2 and the cross reach one column to both
    /// sides, giving 5, 6, 4.
    /// </summary>
    [Theory]
    [InlineData(BrickType.Brick1x3, 5, 3, new[] { 5, 4, 3 }, new[] { 3 })]
    [InlineData(BrickType.Brick2x2, 5, 3, new[] { 5, 4 }, new[] { 3, 4 })]
    [InlineData(BrickType.BrickZ2, 5, 3, new[] { 5, 6, 4 }, new[] { 3, 4 })]
    [InlineData(BrickType.BrickCross, 5, 3, new[] { 5, 6, 4 }, new[] { 3, 4, 5 })]
    [InlineData(BrickType.Noraml, 5, 3, new[] { 5 }, new[] { 3 })]
    public void HitRangesOfShapes(BrickType type, int x, int y, int[] columns, int[] rows)
    {
        var c = new List<int>();
        var r = new List<int>();

        BrickHitRange.Fill(type, x, y, c, r);

        Assert.Equal(columns, c);
        Assert.Equal(rows, r);
    }

    [Fact]
    public void AnAddBrickGivesItsBallsOnce()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 2, E, "22 1:3 . . . . . . .");
        f.Start();
        BrickLogic add = f.Brick(8, 1);

        add.OnBallHit(1);

        // With its collider off after the first hit, the brick cannot be struck by another ball.
        Assert.False(add.ColliderEnabled);
    }
}
