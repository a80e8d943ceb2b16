/*
 * Validates the level files of the four game modes: numbering, ball counts, star thresholds and
 * the cell grids. Each test reads its files through Read, which rejects unknown JSON keys, and
 * passes the kinds and points to CheckCells, which holds the rules shared by all modes. Stage,
 * hundred-ball and daily files keep their cells as comma-separated text that Split must convert
 * first; cannon files already hold number arrays. Grids are 9 cells wide except for cannon levels,
 * which use 11.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Numbrick.Play.Bricks;
using Numbrick.Play.Records;

namespace Numbrick.Tests.Content;

public sealed class LevelFilesTests
{
    // Unknown keys would mean a writer and the records disagree about a name.
    private static readonly JsonSerializerOptions s_Strict = new() { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    private static string MapData => Path.Combine(RepoPaths.QResources, "Modules", "Game", "MapData");

    [Theory]
    [InlineData("StageInfo", "mapdata{0}.txt", 100)]
    [InlineData("HundredBallInfo", "mapdata100ball_{0}.txt", 30)]
    [InlineData("DailyChallengeInfo", "mapdataDaily_{0}.txt", 30)]
    [InlineData("CannonInfo", "mapData_N{0}.txt", 50)]
    public void EveryFamilyHasExactlyItsNumberedFiles(string folder, string pattern, int count)
    {
        string dir = Path.Combine(MapData, folder);
        for (int id = 1; id <= count; id++)
            Assert.True(File.Exists(Path.Combine(dir, string.Format(pattern, id))), $"{folder} {id} missing");
        // The loop proves that ids 1 to count exist; the total then rules out extras, so a stray
        // file of any kind in the folder fails the test.
        Assert.Equal(count, Directory.GetFiles(dir).Length);
    }

    [Fact]
    public void StageFilesAreConsistentAndGrowHarder()
    {
        int previousBalls = 0;
        for (int id = 1; id <= 100; id++)
        {
            var info = Read<StageInfo>("StageInfo", $"mapdata{id}.txt");
            Assert.Equal(id, info.StageId);
            // Ball counts may repeat from one stage to the next but never drop: 50, 50, 55 passes
            // and 50, 49 fails. This only works because stages are visited in id order.
            Assert.True(info.Ball >= previousBalls && info.Ball > 0, $"stage {id} balls");
            previousBalls = info.Ball;
            Assert.True(0 < info.OneStar && info.OneStar < info.TwoStar && info.TwoStar < info.ThreeStar, $"stage {id} stars");
            CheckCells($"stage {id}", Split(info.TypeData), Split(info.HpData), 9);
        }
    }

    [Fact]
    public void HundredBallAndDailyFilesAreConsistent()
    {
        // Both families have 30 files, so one loop covers them; if either count changes, the loop
        // has to be split.
        for (int id = 1; id <= 30; id++)
        {
            var hundred = Read<HundredBallInfo>("HundredBallInfo", $"mapdata100ball_{id}.txt");
            Assert.Equal(id, hundred.Id);
            CheckCells($"hundred-ball {id}", Split(hundred.TypeData), Split(hundred.HpData), 9);

            var daily = Read<DailyStageChallengeInfo>("DailyChallengeInfo", $"mapdataDaily_{id}.txt");
            Assert.Equal(id, daily.Id);
            Assert.True(daily.Ball > 0);
            CheckCells($"daily {id}", Split(daily.TypeData), Split(daily.HpData), 9);
        }
    }

    [Fact]
    public void CannonFilesAreConsistent()
    {
        for (int id = 1; id <= 50; id++)
        {
            var info = Read<CannonInfo>("CannonInfo", $"mapData_N{id}.txt");
            Assert.Equal(id, info.StageId);
            Assert.True(info.BallCount > 0);
            Assert.True(0 < info.OneStar && info.OneStar < info.TwoStar && info.TwoStar < info.ThreeStar, $"cannon {id} stars");
            CheckCells($"cannon {id}", info.BlockKindList, info.BlockHpList, 11);
            // The barrier is a defined BrickType, so CheckCells would let it through; cannon files
            // need this separate ban.
            Assert.DoesNotContain((int)BrickType.CannonTopBarrier, info.BlockKindList);
        }
    }

    [Fact]
    public void StageOneTeachesWithFewPlainBricks()
    {
        var first = Split(Read<StageInfo>("StageInfo", "mapdata1.txt").TypeData);
        // Kind 0 is an empty cell, and the enum member is really spelled Noraml.
        Assert.All(first, k => Assert.True(k is 0 or (int)BrickType.Noraml));
        Assert.True(first.Count(k => k != 0) <= 20, "the first stage teaches with few bricks");
    }

    private static T Read<T>(string folder, string file)
    {
        string text = File.ReadAllText(Path.Combine(MapData, folder, file));
        // Deserialize returns null only for the JSON literal null, which is what the exception
        // covers. Blank text or an unknown key already throws a JsonException.
        return JsonSerializer.Deserialize<T>(text, s_Strict) ?? throw new InvalidDataException(file + " is empty");
    }

    /// <summary>
    /// Spaces around a number are accepted, so "1, 0,3" gives 1, 0, 3. A trailing comma leaves an
    /// empty part, on which int.Parse throws.
    /// </summary>
    private static int[] Split(string cells)
    {
        string[] parts = cells.Split(',');
        var values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            values[i] = int.Parse(parts[i].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        return values;
    }

    /// <summary>
    /// Kinds and points are parallel lists, one entry per cell. Equal length is asserted first
    /// because the loop indexes both with the same i. With a width of 9, 18 cells make two rows and
    /// 20 cells fail.
    /// </summary>
    private static void CheckCells(string what, int[] kinds, int[] points, int width)
    {
        Assert.True(kinds.Length > 0 && kinds.Length == points.Length, $"{what}: list lengths {kinds.Length}/{points.Length}");
        Assert.True(kinds.Length % width == 0, $"{what}: {kinds.Length} cells is not whole rows of {width}");
        bool anyLive = false;
        for (int i = 0; i < kinds.Length; i++)
        {
            // A cast to an enum accepts any integer, so an unknown kind has to be caught
            // explicitly.
            Assert.True(Enum.IsDefined((BrickType)kinds[i]), $"{what}: cell {i} has undefined kind {kinds[i]}");
            Assert.True(points[i] >= 0, $"{what}: cell {i} has negative points");
            if (kinds[i] == 0)
                Assert.True(points[i] == 0, $"{what}: empty cell {i} has points");
            // A brick with zero points is allowed but does not count as breakable; at least one
            // cell needs both a kind and points.
            anyLive |= kinds[i] != 0 && points[i] > 0;
        }

        Assert.True(anyLive, $"{what}: nothing to break");
    }
}
