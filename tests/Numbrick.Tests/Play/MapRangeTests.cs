/*
 * Checks the value ranges a map file must keep before a board is built from it. Stage files are
 * made by StageJson, which takes a valid map and replaces single fields, so a refusal can only
 * come from the replaced field. Some tests go through a whole match start and look at the failure
 * event, the log and the empty board; others call MapFileRules.FindFault directly, which returns
 * null for a good map and otherwise a text naming the field and value.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Headless;
using Numbrick.Play.Records;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Play;

public class MapRangeTests
{
    /// <summary>
    /// Bricks stand at list positions 2 and 6, which are columns 6 and 2 of row 1.
    /// </summary>
    private const string Row = "0,0,1,0,0,0,1,0,0";

    [Theory]
    [InlineData("\"Ball\": 2147483647", "Ball is 2147483647")]
    [InlineData("\"Ball\": 0", "Ball is 0")]
    [InlineData("\"OneStar\": -1", "OneStar is -1")]
    [InlineData("\"ThreeStar\": -40", "ThreeStar is -40")]
    [InlineData("\"HpData\": \"0,0,-3,0,0,0,2,0,0\"", "HpData[2] is -3")]
    [InlineData("\"HpData\": \"0,0,99999999999,0,0,0,2,0,0\"", "HpData[2] is 99999999999")]
    [InlineData("\"HpData\": \"0,0,1000000,0,0,0,2,0,0\"", "HpData[2] is 1000000")]
    [InlineData("\"TypeData\": \"0,0,-8,0,0,0,1,0,0\"", "TypeData[2] is -8")]
    [InlineData("\"TypeData\": \"0,0,1,0,0,0,77,0,0\"", "TypeData[6] is 77")]
    public void AStageFileWithAValueOutOfRangeIsRefusedNamingFileFieldAndValue(string field, string expected)
    {
        // The log is captured before the match exists, so the refusal written during the load is
        // among its lines.
        using var log = new LogLines();
        using var f = new BoardFixture();
        f.WriteRawStage(1, StageJson(field));
        string? failure = null;
        f.Game.MapLoadFailed += (name, error) => failure = name + " | " + error;

        f.Game.StartGame(1, GameMode.Stage, 0);
        f.Match.Tick(5);

        Assert.NotNull(failure);
        Assert.Contains("mapdata1.txt", failure);
        Assert.Contains(expected, failure);
        Assert.Empty(f.Game.Bricks);
        Assert.Null(f.Game.PlayerLogic);
        // A refused map must leave nothing behind: no bricks, no launcher and no current stage
        // data.
        Assert.Null(f.Game.CurStageInfo);
        Assert.Contains(log.Lines, l => l.Contains("mapdata1.txt", StringComparison.Ordinal) && l.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void ValuesAtTheEndsOfTheirRangesAndUnreadableElementsStillLoad()
    {
        using var f = new BoardFixture();
        // A number outside its range refuses the file, but text that is no number, such as "abc",
        // is read as 0 and the map still loads. The first brick is in column 6 and the "abc" one
        // in column 2.
        f.WriteRawStage(1, StageJson($"\"Ball\": {MapFileRules.MaxBalls}", $"\"OneStar\": 0", $"\"HpData\": \"0,0,{MapFileRules.MaxPoints},0,0,0,abc,0,0\""));

        f.Start();

        Assert.Equal(MapFileRules.MaxPoints, f.Brick(6, 1).Data.HP);
        Assert.Equal(0, f.Brick(2, 1).Data.HP);
    }

    [Fact]
    public void ACannonFileWithAnUnknownKindOrNegativePointsIsRefused()
    {
        var map = new CannonInfo { BallCount = 5, BlockKindList = [1, 1, 5000], BlockHpList = [1, 1, 1] };
        // The index counts from 0 in the list of the file. Fixing the kinds and then spoiling the
        // points shows that both lists are checked.
        Assert.Equal("blockKindList[2] is 5000: no brick type has this code", MapFileRules.FindFault(map));
        map.BlockKindList = [1, 1, 1];
        map.BlockHpList = [1, -1, 1];
        Assert.Contains("blockHpList[1] is -1", MapFileRules.FindFault(map));
        map.BlockHpList = [1, 1, 1];
        Assert.Null(MapFileRules.FindFault(map));
    }

    [Fact]
    public void EveryShippedMapFileLiesInsideTheRanges()
    {
        string folder = Path.Combine(HeadlessMatch.FindAssetsRoot(), "GameMain", "QResources", "Modules", "Game", "MapData");
        var faults = new List<string>();
        foreach (string file in Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            // The name of the folder decides which type a file is read as. A file in any other
            // folder is reported as a fault, so a new map folder needs a case here.
            string? fault = Path.GetFileName(Path.GetDirectoryName(file)) switch
            {
                "StageInfo" => MapFileRules.FindFault(System.Text.Json.JsonSerializer.Deserialize<StageInfo>(text)!),
                "HundredBallInfo" => MapFileRules.FindFault(System.Text.Json.JsonSerializer.Deserialize<HundredBallInfo>(text)!),
                "DailyChallengeInfo" => MapFileRules.FindFault(System.Text.Json.JsonSerializer.Deserialize<DailyStageChallengeInfo>(text)!),
                "CannonInfo" => MapFileRules.FindFault(System.Text.Json.JsonSerializer.Deserialize<CannonInfo>(text)!),
                _ => "unknown map folder",
            };
            if (fault != null) faults.Add(file + ": " + fault);
        }
        // Pins the number of files, so that an empty or incomplete folder cannot pass as free of
        // faults. Adding or removing a map means changing it.
        Assert.Equal(210, Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories).Length);
        Assert.Empty(faults);
    }

    [Fact]
    public void ABarrierCellHasNoTemplateAndIsLeftEmptyWithoutAFailedShow()
    {
        using var log = new LogLines();
        using var f = new BoardFixture();
        // The barrier sits at position 4 with 5 points between two plain bricks. Its kind is
        // within the rules, so the file loads, but only the two plain bricks are shown.
        f.WriteRawStage(1, StageJson($"\"TypeData\": \"0,0,1,0,{(int)BrickType.Barrier},0,1,0,0\"", "\"HpData\": \"0,0,1,0,5,0,2,0,0\""));

        f.Start();
        f.Match.Tick(60);

        Assert.Equal(2, f.Game.Bricks.Count);
        Assert.DoesNotContain(f.Game.Bricks, b => b.Data.BrickType == BrickType.Barrier);
        Assert.Equal(0, log.Count("no template"));
    }

    private static string StageJson(params string[] overrides)
    {
        var fields = new Dictionary<string, string>
        {
            ["StageId"] = "1", ["Ball"] = "3", ["OneStar"] = "10", ["TwoStar"] = "20", ["ThreeStar"] = "30",
            ["TypeData"] = $"\"{Row}\"", ["HpData"] = "\"0,0,1,0,0,0,2,0,0\"",
        };
        // An override is one piece of JSON such as "Ball": 0. It is cut at the first colon, the
        // quotes are taken off the name, and the value goes in as written, so text values must
        // bring their own quotes.
        foreach (string o in overrides)
        {
            int colon = o.IndexOf(':');
            fields[o[..colon].Trim().Trim('"')] = o[(colon + 1)..].Trim();
        }
        return "{" + string.Join(",", fields.Select(kv => $"\"{kv.Key}\": {kv.Value}")) + "}";
    }
}
