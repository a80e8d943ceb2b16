/*
 * Checks the classic mode obstacle, which appears after a configured number of turn ends, ignores
 * hits while it is one, and turns into a plain brick at the next turn end. The tests end turns
 * directly, without shooting, and then tick the match so that the delayed part of the turn runs.
 */
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Tests.Play;

public class ObstacleCountdownTests
{
    private static void TurnEnd(BoardFixture f)
    {
        // The generated lines would reach the bottom before the obstacle comes: only the obstacle stays.
        foreach (BrickLogic brick in f.Game.Bricks.ToList())
        {
            // The loop walks a copy of the brick list, because hiding an entity can change the
            // list itself.
            if (!brick.Data.IsObstacle) f.Match.Entities.HideEntity(brick.Id);
        }
        f.Game.TurnEnd();
        f.Match.Tick(40); // past the move-down time, when the delayed turn body runs
    }

    [Fact]
    public void TheObstacleComesAtTheConfiguredTurnAndTurnsPlainAtTheNext()
    {
        using var f = new BoardFixture();
        f.Start(0, GameMode.Classic);
        int every = BoardFixture.Config.CountDownNum;

        // Runs one turn fewer than configured, so the obstacle must not be there yet.
        for (int i = 1; i < every; i++) TurnEnd(f);
        Assert.Null(f.Game.HadCountDownBrick());

        TurnEnd(f);
        BrickLogic obstacle = Assert.Single(f.Game.Bricks, b => b.Data.IsObstacle);
        Assert.True(obstacle.Data.IsObstacle);
        Assert.Equal(1, obstacle.Data.HP);
        Assert.InRange(obstacle.Data.YIndex, 3, 9); // placed on rows 4 to 9, then moved by the next turns
        // A hit of 5 would break a plain brick with 1 point; the obstacle keeps its 1.
        obstacle.OnBallHit(5);
        Assert.Equal(1, obstacle.Data.HP);

        TurnEnd(f);
        Assert.False(obstacle.Data.IsObstacle);
        Assert.Equal(1, obstacle.Data.HP);
        // The counter starts again from 0 once the obstacle has turned plain.
        Assert.Equal(0, f.Game.CountDownNum);
        // The turn ends number every + 1 and nothing was broken, so each turn end gave one point.
        Assert.Equal(every + 1, f.Game.Score);
    }

    [Fact]
    public void AFullObstacleAreaSkipsTheObstacleUntilACellIsFree()
    {
        using var f = new BoardFixture();
        f.Start(0, GameMode.Classic);
        // Fills rows 4 to 9 across all nine columns, 54 bricks, once the turn end has moved them
        // down. That leaves no free cell for an obstacle.
        for (int row = 4; row <= 9; row++)
        {
            for (int column = 0; column <= 8; column++)
            {
                BrickData data = ReferencePool.Acquire<BrickData>();
                data.Fill(0);
                data.BrickType = BrickType.Noraml;
                data.HP = 5;
                data.XIndex = column;
                data.YIndex = row + 1; // the turn end moves them down one row
                data.Position = f.Game.CellCentre(column, row + 1);
                f.Game.ShowBrick(data);
            }
        }
        f.Match.Tick();
        // Sets the counter one short, so the single turn end below is the one on which the
        // obstacle falls due.
        f.Game.CountDownNum = BoardFixture.Config.CountDownNum - 1;

        f.Game.TurnEnd();
        f.Match.Tick(40);

        Assert.Null(f.Game.HadCountDownBrick());
        // The board is crowded but row 4 is not the bottom, so skipping the obstacle must not end
        // the match either.
        Assert.False(f.Game.IsMatchEnded);
    }
}
