using Numbrick.Play.Board;
using Numbrick.Play.Records;

namespace Numbrick.Bake.Levels;

/// <summary>
/// Every level map file of the game, by relative path under the resource root. The counts are the game's
/// tuning values: 100 stages, 30 hundred-ball maps, 30 daily maps and 50 cannon levels.
/// </summary>
public static class LevelSet
{
    public const int MaxStage = 100;
    public const int HundredBallMaps = 30;
    public const int DailyStageChallengeMaxId = 30;
    public const int MaxCannon = 50;

    /// <summary>Visible rows of a 9-column board above the death line.</summary>
    public const int VisibleRows = 9;

    /// <summary>Visible rows of the 11-column cannon board above the death line.</summary>
    public const int CannonVisibleRows = 13;

    /// <summary>Rows left empty between the lowest bricks and the death line at the start.</summary>
    public const int MinEmptyRowsBelow = 3;

    public const string MapDataFolder = "Modules/Game/MapData";

    public static string StagePath(int id) => $"{MapDataFolder}/StageInfo/mapdata{id}.txt";

    public static string HundredBallPath(int id) => $"{MapDataFolder}/HundredBallInfo/mapdata100ball_{id}.txt";

    public static string DailyPath(int id) => $"{MapDataFolder}/DailyChallengeInfo/mapdataDaily_{id}.txt";

    public static string CannonPath(int id) => $"{MapDataFolder}/CannonInfo/mapData_N{id}.txt";

    /// <summary>Every file, each checked against the ranges the game loads: a value outside them stops the bake.</summary>
    public static IEnumerable<(string Path, byte[] Bytes)> All()
    {
        for (int id = 1; id <= MaxStage; id++)
            yield return FileOf(new ProofLevel(GameMode.Stage, id));
        for (int id = 1; id <= HundredBallMaps; id++)
            yield return Checked(HundredBallPath(id), HundredBall(id), MapFileRules.FindFault);
        for (int id = 1; id <= DailyStageChallengeMaxId; id++)
            yield return FileOf(new ProofLevel(GameMode.DailyStageChallenge, id));
        for (int id = 1; id <= MaxCannon; id++)
            yield return FileOf(new ProofLevel(GameMode.Cannon, id));
    }

    /// <summary>The file of a stage, daily or cannon level, weakened by <paramref name="ease"/> steps (by default its <see cref="LevelEase"/>).</summary>
    public static (string Path, byte[] Bytes) FileOf(ProofLevel level, int? ease = null)
    {
        int steps = ease ?? LevelEase.Of(level.Mode, level.Id);
        return level.Mode switch
        {
            GameMode.Stage => Checked(StagePath(level.Id), Stage(level.Id, steps), MapFileRules.FindFault),
            GameMode.DailyStageChallenge => Checked(DailyPath(level.Id), Daily(level.Id, steps), MapFileRules.FindFault),
            GameMode.Cannon => Checked(CannonPath(level.Id), Cannon(level.Id, steps), MapFileRules.FindFault),
            _ => throw new ArgumentOutOfRangeException(nameof(level), level.Mode, "only stage, daily and cannon levels are proven"),
        };
    }

    private static (string Path, byte[] Bytes) Checked<T>(string path, T record, Func<T, string?> findFault)
    {
        string? fault = findFault(record);
        if (fault != null) throw new InvalidDataException($"The level file '{path}' would not load: {fault}.");
        return (path, LevelFileWriter.ToBytes(record));
    }

    /// <summary>Stage n: 3 rows of weak bricks at first, up to 16 rows (7 waiting above the board) at the end.</summary>
    /// <param name="ease">steps of <see cref="LevelEase"/>: each weakens the bricks, keeping the board's shape</param>
    public static StageInfo Stage(int id, int ease = 0)
    {
        var random = new BakeRandom(0x5747_0000UL + (ulong)id);
        int balls = 3 + (int)Math.Round(id * 0.55);
        int rows = Math.Min(16, 3 + id / 6);
        int maxPoints = LevelEase.Points(Math.Max(3, (int)(balls * (1.2 + id / 60.0))), ease);
        var grid = ClassicBoardGenerator.Build(random, id, rows, maxPoints).WithEmptyRowsBelow(EmptyRowsBelow(rows));
        var stars = StarThresholds.ForStage(grid.CountPointBricks(), rows);
        return new StageInfo
        {
            StageId = id, Ball = balls, OneStar = stars.One, TwoStar = stars.Two, ThreeStar = stars.Three,
            TypeData = grid.JoinKinds(), HpData = grid.JoinPoints(),
        };
    }

    /// <summary>Hundred-ball maps show every row at once and are played with a hundred balls: tall and tough.</summary>
    public static HundredBallInfo HundredBall(int id)
    {
        var random = new BakeRandom(0x4842_0000UL + (ulong)id);
        int rows = 8 + id % 7;
        int maxPoints = 120 + id * 8;
        var grid = ClassicBoardGenerator.Build(random, 30 + id * 2, rows, maxPoints);
        return new HundredBallInfo { Id = id, TypeData = grid.JoinKinds(), HpData = grid.JoinPoints() };
    }

    /// <summary>Daily maps are mid-game stages; the file points are doubled because the board halves them.</summary>
    public static DailyStageChallengeInfo Daily(int id, int ease = 0)
    {
        var random = new BakeRandom(0x4441_0000UL + (ulong)id);
        int difficulty = 20 + id * 2;
        int balls = 3 + (int)Math.Round(difficulty * 0.55);
        int rows = Math.Min(16, 3 + difficulty / 6);
        int maxPoints = LevelEase.Points(Math.Max(3, (int)(balls * (1.2 + difficulty / 60.0))), ease);
        var grid = ClassicBoardGenerator.Build(random, difficulty, rows, maxPoints).WithEmptyRowsBelow(EmptyRowsBelow(rows));
        for (int i = 0; i < grid.Points.Length; i++)
            grid.Points[i] *= 2;
        return new DailyStageChallengeInfo { Id = id, Ball = balls, TypeData = grid.JoinKinds(), HpData = grid.JoinPoints() };
    }

    /// <summary>Cannon level n: 10 to 30 rows of 11 cells; the cannon fires steadily, so points outgrow the ball count.</summary>
    public static CannonInfo Cannon(int id, int ease = 0)
    {
        var random = new BakeRandom(0x434E_0000UL + (ulong)id);
        int rows = Math.Min(30, 10 + id * 2 / 5);
        int balls = 5 + id / 3;
        int maxPoints = LevelEase.Points(4 + id * 2, ease);
        var grid = CannonBoardGenerator.Build(random, id, rows, maxPoints, CannonVisibleRows - MinEmptyRowsBelow).WithEmptyRowsBelow(MinEmptyRowsBelow);
        var stars = StarThresholds.ForCannon(grid.CountPointBricks());
        return new CannonInfo
        {
            StageId = id, BallCount = balls, HardBlockIndex = 0,
            BlockKindList = grid.Kinds, BlockHpList = grid.Points,
            OneStar = stars.One, TwoStar = stars.Two, ThreeStar = stars.Three,
        };
    }

    /// <summary>Short boards start at the top of the screen; taller ones keep a few rows free above the death line.</summary>
    private static int EmptyRowsBelow(int brickRows) => Math.Max(MinEmptyRowsBelow, VisibleRows - brickRows);
}
