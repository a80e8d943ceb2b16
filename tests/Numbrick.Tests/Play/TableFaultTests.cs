/*
 * Runs the board on entity or gem tables that lack rows and expects the affected piece to be left
 * out while play goes on. Each test takes the real tables from BoardFixture, rebuilds PlayTables
 * with one list cut down, and passes the result to a new fixture.
 */
using Numbrick.Play.Board;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Play;

public class TableFaultTests
{
    private const string E = BoardFixture.Empty;

    [Fact]
    public void AShortEntityTableGivesNoTemplateInsteadOfACrash()
    {
        PlayTables real = BoardFixture.Tables;
        var entities = new List<QZEntityInfo>();
        // Keeps rows 0 to 4, so both the prop brick's row and row 29 lie past the end of the list.
        for (int i = 0; i < 5; i++) entities.Add(real.EntityRow(i)!);
        var tables = new PlayTables(entities, real.BallSkins, real.DropLineGems);

        Assert.Equal("", tables.EntityAsset(PlayTables.PropBrickRow));
        Assert.Null(tables.EntityRow(29));

        using var f = new BoardFixture(tables: tables);
        f.WriteStage(4, 1, E, ". . . . 1:3 18 . . .");
        f.Start(4);
        // The square brick has its template; the laser's row is missing, so it is not shown.
        Assert.Single(f.Game.Bricks);
    }

    [Fact]
    public void AnEmptyGemTableSkipsTheGemDrop()
    {
        PlayTables real = BoardFixture.Tables;
        // The first 30 entity rows are kept, so the gem list is the one thing taken away.
        var tables = new PlayTables(Enumerable.Range(0, 30).Select(i => real.EntityRow(i)!).ToList(), real.BallSkins, new List<QZDropLineGemInfo>());
        using var f = new BoardFixture(tables: tables);
        // Nine rows are given, top first, so the lowest brick stands on row 7. That makes the turn
        // end move two rows, which the gem drop needs.
        f.WriteStage(4, 1, E, ". . . . 1:9 . . . .", "1:9 . . . . . . . .", E, E, E, E, E, E);
        f.Start(4);

        f.Game.TurnEnd(); // two rows: the gem drop would run
        // Gives the drop time to run before the bricks are searched for gems.
        f.Match.Tick(40);

        Assert.DoesNotContain(f.Game.Bricks, b => b.Data.GetDropGem > 0);
        Assert.False(f.Game.IsMatchEnded);
    }
}
