/*
 * Checks what each prop does to the board, the launcher and the score: undo, lightning, lasers,
 * the iron row, the aim line, extra balls and the cannon props. Most tests open a one-stage board
 * with chosen prop rows, use the prop through the game, tick so that new bricks appear, and then
 * read bricks and launcher. Column 8 is at the left, x = -4.72, column 0 at the right, x = 4.72,
 * and columns lie 1.18 apart. The pure calculations, lightning damage and iron columns, are tested
 * without a board.
 */
using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Play;

public class PropEffectTests
{
    private const string E = BoardFixture.Empty;

    private static BoardFixture Open(IPropRows rows, int balls, params string[] board)
    {
        var f = new BoardFixture();
        f.WriteStage(1, balls, board);
        // The prop rows are put in place before the match starts, so no prop can be used with
        // other rows.
        f.Game.PropRows = rows;
        return f.Start();
    }

    [Fact]
    public void UndoInStageModeTakesBackTheTurnsComboPointsAndTheBricksPoints()
    {
        using BoardFixture f = Open(PropRowsFixture.Shipped(), 1, E, "1:1 1:1 1:1 1:7 . . . . .");
        f.Brick(8, 1).OnBallHit(1);
        f.Brick(7, 1).OnBallHit(1);
        f.Brick(6, 1).OnBallHit(1);
        f.Brick(5, 1).OnBallHit(2);
        // Three breaks in one turn give 10 + 20 + 30 = 60. The hit of 2 on the brick with 7 points
        // breaks nothing and adds nothing.
        Assert.Equal(60, f.Game.Score);

        f.Game.TurnBack();

        Assert.Equal(0, f.Game.Score);
        Assert.Equal(0, f.Game.CurTurnBrickNum);
        // Descending column order matches the row as written, left to right. The broken bricks are
        // back and the last one has its 7 points again.
        Assert.Equal(new[] { 1, 1, 1, 7 }, f.Game.Bricks.OrderByDescending(b => b.Data.XIndex).Select(b => b.Data.HP));
    }

    [Fact]
    public void UndoWithoutAKillAndUndoOutsideStageModeKeepTheScore()
    {
        using BoardFixture f = Open(PropRowsFixture.Shipped(), 1, E, "1:1 1:5 . . . . . . .");
        f.Brick(7, 1).OnBallHit(1);
        // The hit took the brick from 5 to 4 without a break, so undo restores the points but has
        // no score to take off.
        f.Game.TurnBack();
        Assert.Equal(0, f.Game.Score);
        Assert.Equal(5, f.Brick(7, 1).Data.HP);

        using var daily = new BoardFixture();
        daily.WriteDaily(1, 1, E, "1:1 1:1 . . . . . . .");
        daily.Start(1, GameMode.DailyStageChallenge);
        daily.Brick(8, 1).OnBallHit(1);
        daily.Game.TurnBack();
        // This mode keeps no score, so undoing a break must not push it below 0.
        Assert.Equal(0, daily.Game.Score);
    }

    /// <summary>
    /// 3 * 0.5 = 1.5 is rounded up to 2, and a rate of 0 still does 1 damage. 10 at 0.3 must give
    /// 3: the float 0.3 is slightly above 0.3, so a product widened to double before the ceiling
    /// would give 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1)]
    [InlineData(3, 0.5f, 2)]
    [InlineData(10, 0.5f, 5)]
    [InlineData(10, 0.3f, 3)]
    [InlineData(1, 0.3f, 1)]
    [InlineData(7, 0f, 1)]
    public void LightningDamageIsTheCeilingOfTheShareAndAtLeastOne(int hp, float rate, int damage) =>
        Assert.Equal(damage, BrickGameManager.GetLightningDamage(hp, rate));

    [Fact]
    public void LightningHitsEveryBrickWithPointsOnceAndLeavesTheTurnRunning()
    {
        // Each entry gives the prop id, its decimal value and its whole-number value; here
        // lightning takes half of a brick's points.
        PropTableRows rows = PropRowsFixture.With((PropId.Lightning, 0.5f, 0));
        using BoardFixture f = Open(rows, 1, E, "1:1 1:3 1:10 21:0 . . . . .");
        QZPropInfo info = rows.GetPropInfo(PropId.Lightning)!;

        Assert.True(f.Game.UseLightning(info));

        Assert.Equal(0, f.Brick(8, 1).Data.HP);
        // 3 points lose the ceiling of 1.5, which is 2, and keep 1; 10 points lose 5. Only the
        // brick with 1 point breaks, which explains the score of 10 below.
        Assert.Equal(1, f.Brick(7, 1).Data.HP);
        Assert.Equal(5, f.Brick(6, 1).Data.HP);
        Assert.False(f.Brick(5, 1).IsHit); // an add brick has no points: lightning passes it by
        Assert.Equal(10, f.Game.Score);
        Assert.False(f.Game.IsMatchEnded);
    }

    [Fact]
    public void LasersOnAOneBrickBoardFillItsRowAndColumnAndNeverShareACell()
    {
        using BoardFixture f = Open(PropRowsFixture.With((PropId.AddMapLaser, 0f, 100)), 1,
            E, E, E, E, E, ". . . . . . 1:9 . .", E, E, E);
        // The seventh cell is column 2, and three empty rows below it make its row 4.
        BrickLogic target = f.Brick(2, 4);

        Assert.True(f.Game.UseAddMapLaser());
        f.Match.Tick(2);

        var lasers = f.Game.Bricks.Where(b => b != target).ToList();
        // 100 lasers are asked for, but the brick's row and column offer only 8 + 8 = 16 other
        // cells, so the use stops there.
        Assert.Equal(16, lasers.Count);
        Assert.Equal(16, lasers.Select(b => (b.Data.XIndex, b.Data.YIndex)).Distinct().Count());
        Assert.All(lasers, b =>
        {
            Assert.Equal(0, b.Data.HP);
            Assert.False(b.Data.IsShowHP);
            // A laser's direction follows the line it stands on: horizontal in the brick's row,
            // vertical in its column.
            if (b.Data.YIndex == 4) Assert.Equal(BrickType.HLaser, b.Data.BrickType);
            else
            {
                Assert.Equal(2, b.Data.XIndex);
                Assert.Equal(BrickType.VLaser, b.Data.BrickType);
            }
            Assert.Equal(f.Game.CellCentre(b.Data.XIndex, b.Data.YIndex), b.Transform.Position);
        });
    }

    [Fact]
    public void ThreeLasersInOneUseLandOnThreeCells()
    {
        using BoardFixture f = Open(PropRowsFixture.With((PropId.AddMapLaser, 0f, 3)), 1, E, E, E, E, E, E, E, E, "1:9 . . . . . . . .");
        f.Game.UseAddMapLaser();
        f.Match.Tick(2);
        var cells = f.Game.Bricks.Where(b => BrickKinds.IsLaser(b.Data.BrickType)).Select(b => (b.Data.XIndex, b.Data.YIndex)).ToList();
        Assert.Equal(3, cells.Count);
        Assert.Equal(3, cells.Distinct().Count());
    }

    /// <summary>
    /// At -0.55 the left edge column is 4.17 away and the right one 5.27, a difference of 1.1, so
    /// the irons go right; at 0 the difference is 0 and they go left. At -5.3 the ball's right edge
    /// is at -5.15, inside column 8, which runs from -5.31 to -4.13, and only that column stays
    /// free. At -5.6 the edge is at -5.45, outside it, and column 7 stays free as well.
    /// </summary>
    [Theory]
    [InlineData(-2.36f, 0, 5)]   // column 6, left half: irons to its right
    [InlineData(2.36f, 3, 8)]    // column 2, right half: irons to its left
    [InlineData(0f, 5, 8)]       // the middle leans left
    [InlineData(-0.55f, 0, 3)]   // the middle, more than 1.0 nearer the left edge column
    [InlineData(5.2f, 2, 8)]     // beyond every column, at the right
    [InlineData(-5.6f, 0, 6)]    // beyond every column, at the left
    [InlineData(-5.3f, 0, 7)]    // the ball's right edge still in column 8
    [InlineData(4.6f, 1, 8)]     // column 0
    public void TheIronRowFillsTheFarSideOfTheLaunchersColumn(float x, int first, int last)
    {
        // The arguments are the launcher's x, the ball's radius and the column width; both
        // returned columns are included in the row.
        BrickGameManager.GetIronColumns(x, 0.15f, 1.18f, out int from, out int to);
        Assert.Equal((first, last), (from, to));
    }

    [Fact]
    public void TheIronRowLiesOnTheBottomLineTakesNoHitAndGoesAtTheTurnEnd()
    {
        using BoardFixture f = Open(PropRowsFixture.Shipped(), 1, ". . . . 1:5 . . . .", E, E, E);
        Assert.True(f.Game.UseAddIron());
        f.Match.Tick(2);

        var irons = f.Game.Bricks.Where(b => b.Data.IsIron).OrderBy(b => b.Data.XIndex).ToList();
        Assert.Equal(new[] { 5, 6, 7, 8 }, irons.Select(b => b.Data.XIndex));
        // The irons lie on row 0, below the lowest row a stage is written to.
        Assert.All(irons, b => Assert.Equal(0, b.Data.YIndex));
        Assert.Equal(f.Game.BrickStartPos.Y, irons[0].Transform.Position.Y, 4);
        Assert.Equal(BrickAppearance.IronSprite, irons[0].Data.InitSprite);
        irons[0].OnBallHit(3);
        Assert.False(irons[0].IsHit);

        f.Game.TurnEnd();
        f.Match.Tick(2);
        Assert.DoesNotContain(f.Game.Bricks, b => b.Data.IsIron);
        // Bricks on the bottom line would normally be a reason to lose; the irons are gone by then
        // and must not end the match.
        Assert.False(f.Game.IsMatchEnded);
    }

    /// <summary>
    /// The iron in column 2 is centred on 2.36 and reaches to 2.95. With a radius of 0.15, a
    /// launcher at 3.1 puts the ball's left edge at exactly 2.95, and one at 2.9 puts it at 2.75,
    /// inside the iron.
    /// </summary>
    [Theory]
    [InlineData(3.1f, 100f)]   // the ball's left edge on the nearest iron's edge
    [InlineData(3.1f, 170f)]   // launched low, into the iron
    [InlineData(2.9f, 135f)]   // the ball's left edge already inside the nearest iron
    public void AVolleyLaunchedAgainstTheIronRowComesBack(float x, float angle)
    {
        using BoardFixture f = Open(PropRowsFixture.Shipped(), 3, E, ". . . . 1:50 . . . .");
        var at = new Vector3(x, f.Player.Transform.Position.Y, 0f);
        f.Player.SetTransformPosition(at, true);
        // The recycle position is moved together with the launcher, so that both name the same
        // place when the volley starts.
        f.Player.RecycleBallPosition = at;
        Assert.True(f.Game.UseAddIron());
        f.Match.Tick(2);
        // Makes sure that the nearest iron really stands in column 2, since the cases above mean
        // nothing without it.
        Assert.Contains(f.Game.Bricks, b => b.Data.IsIron && b.Data.XIndex == 2);

        // Nothing is asserted afterwards, so a volley that does not come back has to show inside
        // this call, which gets 60 * 40 = 2400 as its limit.
        f.Volley(angle, 60 * 40);
    }

    [Fact]
    public void TheAimLineTakesTheRowsLengthAndReflectionsUntilTheLauncherResets()
    {
        using BoardFixture f = Open(PropRowsFixture.With((PropId.AimLine, 20f, 4)), 1, E, ". . . . 1:5 . . . .");
        Assert.True(f.Game.UseAimLine());
        // The row's 20 becomes the line's length and its 4 the number of reflections.
        Assert.Equal((20f, 4, true), (f.Player.MaxDistance, f.Player.MaxReflectTimes, f.Player.UseProp));

        f.Player.ResetAuxiliaryLine();
        Assert.Equal((BoardFixture.Config.MaxSublineDistance, BoardFixture.Config.MaxReflectTimes, false),
            (f.Player.MaxDistance, f.Player.MaxReflectTimes, f.Player.UseProp));
    }

    [Fact]
    public void ExtraBallsMultiplyThisTurnsBallsByTheRowsFactor()
    {
        using BoardFixture f = Open(PropRowsFixture.With((PropId.AddBall, 2f, 0)), 7, E, ". . . . 1:5 . . . .");
        Assert.True(f.Game.UseAddBallProp());
        // A factor of 2 counts the balls already there: 7 * 2 = 14 in all, of which 7 are extra.
        Assert.Equal(7, f.Player.Data.AddBallCount);
        Assert.Equal(14, f.Player.Data.AllBallCount);
    }

    [Fact]
    public void TheCannonPropsAddTheirSecondsAndSetTheLaunchersBoost()
    {
        using BoardFixture f = Open(PropRowsFixture.With((PropId.CannonClock, 10f, 0), (PropId.CannonAddDamage2, 8f, 3)), 1, E, ". . . . 1:5 . . . .");
        f.Game.CannonTurnEndCountdown = 4f;

        Assert.Equal(10f, f.Game.UseCannonClock());
        // The clock adds to the time that is left, 4 + 10 = 14, while the call itself returns only
        // the 10 seconds added.
        Assert.Equal(14f, f.Game.CannonTurnEndCountdown);
        // The return value is the row's 8 seconds; the row's 3 goes to the launcher as the damage
        // boost.
        Assert.Equal(8f, f.Game.UseCannonAddDamage2());
        Assert.Equal(3, f.Player.CanonAddDamage);
        // Passing no row ends the boost by setting it back to 0.
        f.Game.UseCannonAddDamage(null);
        Assert.Equal(0, f.Player.CanonAddDamage);
    }

    [Fact]
    public void APropWithoutItsRowDoesNothing()
    {
        using BoardFixture f = Open(PropRowsFixture.With(), 3, E, ". . . . 1:5 . . . .");
        f.Game.CannonTurnEndCountdown = 4f;
        int bricks = f.Game.Bricks.Count;

        Assert.False(f.Game.UseAddMapLaser());
        Assert.False(f.Game.UseAddIron());
        Assert.False(f.Game.UseAimLine());
        Assert.False(f.Game.UseAddBallProp());
        Assert.False(f.Game.UseLightning(null));
        Assert.Equal(0f, f.Game.UseCannonClock());
        Assert.Equal(0f, f.Game.UseCannonAddDamage1());
        // Bricks from a prop appear only after a tick, so the count is compared after two of them;
        // otherwise a wrongly added brick could go unnoticed.
        f.Match.Tick(2);

        Assert.Equal(bricks, f.Game.Bricks.Count);
        Assert.Equal(0, f.Player.Data.AddBallCount);
        Assert.False(f.Player.UseProp);
        Assert.Equal(4f, f.Game.CannonTurnEndCountdown);
        Assert.Equal(0, f.Player.CanonAddDamage);
    }
}
