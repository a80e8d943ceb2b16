/*
 * Checks how a map file becomes a board, and which template a brick or effect is shown with. The
 * board tests write a map through BoardFixture, start a match and compare the bricks, the waiting
 * rows and the ball count with the text of the file. Loading finishes some ticks after the start,
 * which is why the failure tests tick the match before looking. The template and entity id tests
 * need no match; they ask the shipped tables or the id counter directly.
 */
using Numbrick.Core;
using Numbrick.Tests.Core;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Tests.Play;

public class MapBoardTests
{
    private const string E = BoardFixture.Empty;

    [Fact]
    public void TwelveRowsShowNineAndKeepThreeWaiting()
    {
        using var f = new BoardFixture();
        var rows = Enumerable.Repeat("1:3 . . . . . . . .", 12).ToArray();
        f.WriteStage(1, 3, rows);

        f.Start();

        Assert.Equal(9, f.Game.Bricks.Count);
        Assert.Equal(3, f.Game.WaitingBricks.Count);
        // Three rows are left above the nine shown: 12 - 9. They are the top of the file, since
        // rows fill from the bottom up.
        Assert.Equal(3, f.Game.LeftLine);
        Assert.Equal(new[] { 10, 11, 12 }, f.Game.WaitingBricks.Select(b => b.YIndex).OrderBy(r => r));
        // The leftmost cell of a row is column 8.
        Assert.All(f.Game.Bricks, b => Assert.Equal(8, b.Data.XIndex));
    }

    [Fact]
    public void NineRowsKeepNothingWaiting()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 3, Enumerable.Repeat(". . . . 1:2 . . . .", 9).ToArray());

        f.Start();

        Assert.Equal(9, f.Game.Bricks.Count);
        Assert.Equal(0, f.Game.LeftLine);
    }

    [Fact]
    public void CellsArePlacedFromTheEndOfTheList()
    {
        using var f = new BoardFixture();
        // Ten cells: the last is column 0 of row 1, the first is column 0 of row 2 (the top row is short).
        f.WriteRawStage(1, """{"StageId":1,"Ball":1,"TypeData":"2,0,0,0,0,0,0,0,1,1","HpData":"4,0,0,0,0,0,0,0,3,7"}""");

        f.Start();

        BrickLogic top = f.Brick(0, 2);
        Assert.Equal(BrickType.Double, top.Data.BrickType);
        // Kind 2 doubles its points on creation, so the 4 in the file becomes 8, while the plain
        // bricks below keep 7 and 3.
        Assert.Equal(8, top.Data.HP);
        Assert.Equal(7, f.Brick(0, 1).Data.HP);
        Assert.Equal(3, f.Brick(1, 1).Data.HP);
        Assert.Equal(f.Game.CellCentre(0, 2), top.Transform.Position);
        // Written out in numbers so that a wrong CellCentre cannot hide behind the line before.
        // With cells of 1.18, column 0 is at x = 4.72 and row 2 at y = 0.6 - 3 * 1.18 = -2.94.
        Assert.Equal(new System.Numerics.Vector3(4 * 1.18f, 0.6f - (5 * 1.18f) + (2 * 1.18f), 0f), top.Transform.Position);
    }

    [Fact]
    public void UnreadableAndMissingCellsReadAsZero()
    {
        using var f = new BoardFixture();
        // Five kinds but four points. Counted from the end, the kinds fill columns 0 to 4 of row
        // 1, with "abc" in column 4; the points pair with them by position from the front, so
        // column 0 has none. The blanks around " 1 " and " 3" do no harm.
        f.WriteRawStage(1, """{"StageId":1,"Ball":1,"TypeData":"abc,1,1, 1 ,1","HpData":"5,abc,2, 3"}""");

        f.Start();

        // "abc" kind: empty. "abc" points: 0 and no label. The fifth cell has no points at all.
        Assert.Equal(4, f.Game.Bricks.Count);
        Assert.Equal(0, f.Brick(3, 1).Data.HP);
        Assert.False(f.Brick(3, 1).Data.IsShowHP);
        Assert.Equal(3, f.Brick(1, 1).Data.HP);
        Assert.Equal(0, f.Brick(0, 1).Data.HP);
    }

    [Fact]
    public void DailyMapsHalvePointsBeforeDoubling()
    {
        using var f = new BoardFixture();
        f.WriteDaily(1, 2, ". . . . . . . 2:5 1:1");

        f.Start(1, GameMode.DailyStageChallenge);

        // 5 is halved to 2 and then doubled to 4; doubling first would give 10 / 2 = 5. The plain
        // brick with 1 point halves to 0 and loses its label.
        Assert.Equal(4, f.Brick(1, 1).Data.HP);
        Assert.Equal(0, f.Brick(0, 1).Data.HP);
        Assert.False(f.Brick(0, 1).Data.IsShowHP);
    }

    [Fact]
    public void AFileThatIsNotJsonFailsTheLoadAndBuildsNothing()
    {
        using var f = new BoardFixture();
        f.WriteRawStage(1, "not a map");
        string? failed = null;
        f.Game.MapLoadFailed += (name, _) => failed = name;

        // Started on the game itself and ticked by hand, because this load ends in the failure
        // event and not in a board.
        f.Game.StartGame(1, GameMode.Stage, 0);
        f.Match.Tick(5);

        Assert.NotNull(failed);
        Assert.Empty(f.Game.Bricks);
        Assert.Null(f.Game.PlayerLogic);
    }

    [Fact]
    public void AMissingFileFailsTheLoad()
    {
        using var f = new BoardFixture();
        bool failed = false;
        f.Game.MapLoadFailed += (_, _) => failed = true;

        f.Game.StartGame(42, GameMode.Stage, 0);
        f.Match.Tick(3);

        Assert.True(failed);
        Assert.Null(f.Game.PlayerLogic);
    }

    [Fact]
    public void AMapThatArrivesAfterAnotherStartIsDropped()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, "1:1 1:1 1:1 1:1 1:1 1:1 1:1 1:1 1:1");
        f.WriteStage(2, 1, ". . . . 1:9 . . . .");

        f.Game.StartGame(1, GameMode.Stage, 0);
        // Stage 2 is started while the map of stage 1 is still on its way. The single brick with 9
        // points shows that none of the nine bricks of stage 1 was laid out.
        f.Start(2);
        f.Match.Tick(3);

        BrickLogic only = Assert.Single(f.Game.Bricks);
        Assert.Equal(9, only.Data.HP);
        Assert.Equal(2, f.Game.CurStage);
    }

    [Fact]
    public void ExtraBallsCountForTheFirstLayoutOnly()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 4, E, ". . . . 1:9 . . . .");

        f.Start(addBall: 3);
        Assert.Equal(7, f.Player.Data.CurBallCount);

        // Lays the same stage out again. The first layout had 4 + 3 = 7 balls; this one is back to
        // the 4 of the file.
        f.Game.CreateGame();
        f.Match.Tick(3);
        Assert.Equal(4, f.Player.Data.CurBallCount);
    }

    [Theory]
    [InlineData(BrickType.Noraml, false, PlayTables.SquareBrickRow)]
    [InlineData(BrickType.Noraml, true, PlayTables.CannonNormalRow)]
    [InlineData(BrickType.Glass, false, PlayTables.SquareBrickRow)]
    [InlineData(BrickType.Triangle3, false, PlayTables.TriangleBrickRow)]
    [InlineData(BrickType.Rise, false, PlayTables.PropBrickRow)]
    [InlineData(BrickType.Rise, true, PlayTables.CannonPropRow)]
    [InlineData(BrickType.CannonTopBarrier, false, PlayTables.CannonTopBarrierRow)]
    [InlineData(BrickType.Brick1x3, false, PlayTables.Cannon1x3Row)]
    [InlineData(BrickType.BrickZ3, false, PlayTables.CannonZ1Row + 2)]
    [InlineData(BrickType.BrickT4, true, PlayTables.CannonT1Row + 3)]
    public void BrickTemplatesByKindAndMode(BrickType type, bool cannon, int row)
    {
        // A plain or prop brick changes its template in cannon mode. The numbered shapes use
        // consecutive rows from the first of their group, so BrickZ3 is the Z1 row + 2 and BrickT4
        // the T1 row + 3.
        PlayTables tables = HeadlessTables.Real;

        Assert.Equal(tables.EntityAsset(row), ShowEntityExtension.BrickAsset(tables, type, cannon));
    }

    [Fact]
    public void BarriersHaveNoTemplate()
    {
        Assert.Equal("", ShowEntityExtension.BrickAsset(HeadlessTables.Real, BrickType.Barrier, false));
    }
}

internal static class HeadlessTables
{
    /// <summary>
    /// Read from the asset folder once and shared by the test classes here, so tests must only read
    /// from it.
    /// </summary>
    public static readonly PlayTables Real = Numbrick.Play.Headless.HeadlessMatch.LoadTables(Numbrick.Play.Headless.HeadlessMatch.FindAssetsRoot());
}

public class EntitySpawningTests
{
    // Entity ids are counted on the game context: this test's own, so no test beside it takes an id in between.
    public EntitySpawningTests() => OwnContext.Ensure();

    [Theory]
    [InlineData(BrickType.Double, PlayTables.SquareBrickRow)]
    [InlineData(BrickType.Glass, PlayTables.SquareBrickRow)]
    [InlineData(BrickType.Triangle3, PlayTables.TriangleBrickRow)]
    public void PreviewBricksNeverUseCannonTemplates(BrickType type, int row)
    {
        Assert.Equal(HeadlessTables.Real.EntityAsset(row), ShowEntityExtension.ModelBrickAsset(HeadlessTables.Real, type));
    }

    [Fact]
    public void EffectsTakeTheirTemplateByTypeIdWithTheColourInTheName()
    {
        PlayTables tables = HeadlessTables.Real;

        // The piece row holds a name with a placeholder that the colour fills in. The fly effect
        // below has a fixed name, so colour 5 changes nothing there.
        Assert.Equal(string.Format(tables.EntityAsset(PlayTables.PieceRow), 3), ShowEntityExtension.EffectAsset(tables, 100007, 3));
        Assert.EndsWith("3", ShowEntityExtension.EffectAsset(tables, 100007, 3));
        Assert.Equal(tables.EntityAsset(PlayTables.FlyEffRow), ShowEntityExtension.EffectAsset(tables, 100010, 5));
        Assert.Equal("", ShowEntityExtension.EffectAsset(tables, 100004, 1));
    }

    [Fact]
    public void TwoShowsInARowGetIdsOneApart()
    {
        int first = EntityExtensionBase.GenerateSerialId(null);
        int second = EntityExtensionBase.GenerateSerialId(null);

        // Ids start below zero and count down, so the second is the first minus one.
        Assert.True(first < 0);
        Assert.Equal(first - 1, second);
    }
}
