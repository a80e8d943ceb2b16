/*
 * Checks the endless classic mode in two parts: the rules for generating a new line, and the
 * snapshot that lets a match be left and resumed. Fixed seeds make the random boards repeatable.
 * TurnEnd moves the board down, adds a line and raises the score by one, and the following ticks
 * let that move finish. The snapshot tests compare the live bricks, the saved records and the
 * resumed board as sorted or serialised values, since the objects themselves differ.
 */
using Numbrick.Core;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Records;

namespace Numbrick.Tests.Play;

public class ClassicLineTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 6)]
    [InlineData(6, 5)]
    [InlineData(80, 6)]
    [InlineData(81, 5)]
    [InlineData(84, 6)]
    [InlineData(85, 5)]
    [InlineData(100, 6)]
    public void BricksWithPointsPerLine(int points, int expected) =>
        Assert.Equal(expected, BrickGameManager.ClassicLineBrickCount(points));

    [Theory]
    [InlineData(1, BrickType.Add1)]
    [InlineData(10, BrickType.Add2)]
    [InlineData(20, BrickType.Add2)]
    [InlineData(50, BrickType.Add3)]
    [InlineData(100, BrickType.Add3)]
    public void AddBrickPerLine(int points, BrickType expected) =>
        Assert.Equal(expected, BrickGameManager.ClassicAddKind(points));

    [Fact]
    public void EveryGeneratedLineKeepsTheRuleAndLeavesAColumnFree()
    {
        using var f = new BoardFixture(seed: 3);
        f.Start(0, GameMode.Classic);
        // 0 means that none has appeared yet, so the gap check starts only with the second one.
        int lastDouble = 0, lastLaser = 0;
        for (int points = 1; points <= 120; points++)
        {
            List<BrickData> line = f.Game.Bricks.Select(b => b.Data).ToList();
            // The score counts finished turns, so the line worth 1 point is on the board while the
            // score is still 0.
            Assert.Equal(points - 1, f.Game.Score);
            Assert.All(line, d => Assert.Equal(9, d.YIndex));
            Assert.Equal(line.Count, line.Select(d => d.XIndex).Distinct().Count());
            // At least 5 bricks with points and one add brick give 6. At most 6 with points, one
            // add brick and one laser give 8, which leaves one of the nine columns open.
            Assert.InRange(line.Count, 6, 8);

            int withPoints = line.Count(d => d.BrickType is BrickType.Noraml or BrickType.Double || BrickKinds.IsTriangle(d.BrickType));
            Assert.Equal(BrickGameManager.ClassicLineBrickCount(points), withPoints);
            Assert.All(line.Where(d => d.BrickType is BrickType.Noraml || BrickKinds.IsTriangle(d.BrickType)), d => Assert.Equal(points, d.HP));
            Assert.All(line.Where(d => d.BrickType == BrickType.Double), d => Assert.Equal(2 * points, d.HP));
            Assert.Equal(BrickGameManager.ClassicAddKind(points), Assert.Single(line, d => BrickKinds.IsAddBall(d.BrickType)).BrickType);

            int doubles = line.Count(d => d.BrickType == BrickType.Double);
            bool laser = line.Any(d => BrickKinds.IsLaser(d.BrickType));
            if (points == 1) Assert.True(doubles == 0 && !laser, "the first line has no double and no laser");
            if (doubles > 0)
            {
                Assert.InRange(doubles, 1, 2);
                if (lastDouble > 0) Assert.InRange(points - lastDouble, 4, 5);
                lastDouble = points;
            }
            if (laser)
            {
                if (lastLaser > 0) Assert.InRange(points - lastLaser, 4, 5);
                lastLaser = points;
            }

            // Only the new line stays, so the board is never lost.
            f.Game.HideAllBrick();
            f.Game.TurnEnd();
            f.Match.Tick();
        }
        // Guards the gap checks above, which would pass unnoticed if doubles or lasers stopped
        // appearing early.
        Assert.True(lastDouble > 100 && lastLaser > 100);
    }

    /// <summary>
    /// Builds a board with both kinds of broken brick still listed, saves it, and compares the
    /// stored record and the resumed board with the bricks that should survive.
    /// </summary>
    [Fact]
    public void ALeftClassicMatchResumesFromItsSnapshotWithoutBrokenBricks()
    {
        using var f = new BoardFixture(seed: 8);
        f.Start(0, GameMode.Classic);
        // Eight moves bring the first line from row 9 to row 1, with 40 ticks for each move to
        // finish.
        for (int i = 0; i < 8; i++)
        {
            f.Game.TurnEnd();
            f.Match.Tick(40);
        }
        // The first line is on row 1 now: a revive breaks it; another brick is hit to 0 and not yet removed.
        Assert.Contains(f.Game.Bricks, b => b.Data.YIndex == 1 && b.Data.HP > 0);
        f.Player.Data.CurBallCount = 4;
        f.Game.ReviveGame(true);
        BrickLogic hit = f.Game.Bricks.First(b => b.Data.YIndex == 5 && b.Data.HP > 0);
        // No tick follows before the save, so this brick is still in the list with HP 0 when the
        // snapshot is written.
        hit.OnBallHit(hit.Data.HP);
        f.Game.SaveClassicGame();

        var expected = f.Game.Bricks
            .Where(b => !b.IsReviveHit && !(b.IsHit && b.Data.HP <= 0))
            .Select(b => (b.Data.BrickType, b.Data.HP, b.Data.XIndex, b.Data.YIndex, b.Data.IsObstacle))
            .OrderBy(t => t).ToList();
        // The revive cleared the two lowest rows, so no brick with HP may be saved from there.
        // This also proves that the list to compare with is not simply the whole board.
        Assert.DoesNotContain(expected, t => t.YIndex <= 2 && t.HP > 0);
        Assert.DoesNotContain(expected, t => t.XIndex == hit.Data.XIndex && t.YIndex == 5 && t.HP <= 0);
        int score = f.Game.Score, doubleCD = f.Game.DoubleShowCD, laserCD = f.Game.LaserShowCD, countDown = f.Game.CountDownNum;

        // The record read back from the settings holds the same bricks.
        GameData stored = new GameDataStore(f.Match.Settings).Load(f.Game.MaxStageNum, f.Game.MaxCannonNum, 0, out _);
        Assert.Equal(expected, stored.ClassicSaveDatas.Select(d => (d.BrickType, d.HP, d.XIndex, d.YIndex, d.IsObstacle)).OrderBy(t => t).ToList());

        f.Game.QuitGame();
        f.Match.Tick();
        // The empty board proves that the bricks seen after the next Start come from the snapshot
        // and are not left over.
        Assert.Empty(f.Game.Bricks);
        f.Start(0, GameMode.Classic);

        Assert.Equal(expected, f.Game.Bricks.Select(b => (b.Data.BrickType, b.Data.HP, b.Data.XIndex, b.Data.YIndex, b.Data.IsObstacle)).OrderBy(t => t).ToList());
        Assert.Equal(score, f.Game.Score);
        Assert.Equal(doubleCD, f.Game.DoubleShowCD);
        Assert.Equal(laserCD, f.Game.LaserShowCD);
        Assert.Equal(countDown, f.Game.CountDownNum);
        Assert.True(f.Game.HasADRevive);
        Assert.Equal(4, f.Player.Data.CurBallCount);
        // Resumed bricks must stand exactly on their cells, with no slide from above still to run.
        Assert.All(f.Game.Bricks, b => Assert.Equal(f.Game.CellCentre(b.Data.XIndex, b.Data.YIndex), b.Transform.Position));

        // The resumed match saves again at its next line.
        f.Game.TurnEnd();
        f.Match.Tick();
        Assert.Equal(score + 1, f.Game.GameData.ClassicCurScore);
    }

    /// <summary>
    /// Compares a snapshot written into reused records with one written into an empty GameData. A
    /// reused record that kept an old field would show up as a difference in the JSON.
    /// </summary>
    [Fact]
    public void EachSnapshotReusesTheRecordsOfTheLastAndSavesWhatFreshRecordsWould()
    {
        using var f = new BoardFixture(seed: 8);
        f.Start(0, GameMode.Classic);
        for (int i = 0; i < 6; i++)
        {
            f.Game.TurnEnd();
            f.Match.Tick(40);
        }
        // A revive empties the lowest rows, so the snapshot shrinks and its spare records wait for a fuller board.
        f.Game.ReviveGame(true);
        f.Game.SaveClassicGame();
        for (int i = 0; i < 4; i++)
        {
            f.Game.TurnEnd();
            f.Match.Tick(40);
        }

        // Measured after the board has shrunk and grown again, when enough records exist, so a
        // save must allocate nothing.
        long allocated = SteadyAllocation.Measure(f.Game.SaveClassicGame);
        var fresh = new GameData();
        new ClassicSnapshot(fresh, () => { }).Write(f.Game.Score, f.Game.DoubleShowCD, f.Game.LaserShowCD, f.Game.CountDownNum,
            f.Game.HasADRevive, f.Game.GetCurBallCount(), f.Game.Bricks);

        // Keeps the comparison meaningful: two nearly empty lists would match without testing
        // reuse.
        Assert.True(fresh.ClassicSaveDatas.Count > 6, $"only {fresh.ClassicSaveDatas.Count} bricks saved");
        Assert.Equal(FieldJson.ToJson(fresh.ClassicSaveDatas), FieldJson.ToJson(f.Game.GameData.ClassicSaveDatas));
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// A snapshot exists before the restart, so the fresh line shows that ReStartGame drops it and
    /// does not resume from it.
    /// </summary>
    [Fact]
    public void RestartingAClassicMatchForgetsTheSnapshotAndStartsAFreshLine()
    {
        using var f = new BoardFixture(seed: 4);
        f.Start(0, GameMode.Classic);
        f.Game.TurnEnd();
        f.Match.Tick();
        Assert.True(f.Game.HasClassicSnapshot);

        f.Game.ReStartGame();
        f.Match.Tick(2);

        Assert.Equal(0, f.Game.Score);
        Assert.All(f.Game.Bricks, b => Assert.Equal(9, b.Data.YIndex));
        Assert.Equal(6, f.Game.Bricks.Count);
        Assert.Equal(1, f.Player.Data.CurBallCount);
        // The fresh first line is saved as soon as it shows.
        Assert.Equal(0, f.Game.GameData.ClassicCurScore);
    }

    [Fact]
    public void ADailyClassicMatchKeepsTheClassicSnapshotAndCountsOnlyForItsOwnDay()
    {
        using var f = new BoardFixture(seed: 6);
        f.Start(0, GameMode.Classic);
        f.Game.TurnEnd();
        f.Match.Tick();
        string snapshot = f.Match.Settings.GetString("GameData")!;
        int classicSaved = f.Game.GameData.ClassicSaveDatas.Count;

        // Set before the start, so the match belongs to cycle 7. The later change to 8 makes it a
        // match of a past cycle.
        f.Game.GameData.DailyClassicGameId = 7;
        f.Start(0, GameMode.DailyClassicChallenge);
        for (int i = 0; i < 3; i++)
        {
            f.Game.HideAllBrick();
            f.Game.TurnEnd();
            f.Match.Tick();
        }
        Assert.Equal(classicSaved, f.Game.GameData.ClassicSaveDatas.Count);
        // The classic match ended one turn and saved score 1. The daily match plays three turns
        // without touching that value or the saved bricks, and only its own best and the last
        // score become 3.
        Assert.Equal(1, f.Game.GameData.ClassicCurScore);
        Assert.Equal(3, f.Game.GameData.DailyClassicBestScore);
        Assert.Equal(3, f.Game.GameData.ClassicLastScore);

        // After a daily rollover during the match its score no longer counts as the daily best.
        f.Game.GameData.DailyClassicGameId = 8;
        f.Game.HideAllBrick();
        f.Game.TurnEnd();
        f.Match.Tick();
        Assert.Equal(3, f.Game.GameData.DailyClassicBestScore);
        // The fourth line still raises the overall highest score, although it no longer counts for
        // the day.
        Assert.Equal(4, f.Game.GameData.ClassicHighestScore);
        Assert.NotNull(snapshot);
    }

    /// <summary>
    /// Of the four records only the first is usable: the others have a column past the edge, a row
    /// below the board and an undefined kind. The constructor drops them, so a resume never has to
    /// place them.
    /// </summary>
    [Fact]
    public void StoredSnapshotBricksOffTheBoardOrOfNoKindAreLeftOut()
    {
        var data = new GameData();
        data.ClassicSaveDatas.AddRange([
            new BrickData { BrickType = BrickType.Noraml, HP = 3, XIndex = 4, YIndex = 6 },
            new BrickData { BrickType = BrickType.Noraml, HP = 3, XIndex = 50, YIndex = 6 },
            new BrickData { BrickType = BrickType.Noraml, HP = 3, XIndex = 2, YIndex = -1 },
            new BrickData { BrickType = (BrickType)999, HP = 3, XIndex = 1, YIndex = 2 },
        ]);

        var snapshot = new ClassicSnapshot(data, () => { });

        Assert.Equal((4, 6), (Assert.Single(snapshot.Bricks).XIndex, snapshot.Bricks[0].YIndex));
    }
}
