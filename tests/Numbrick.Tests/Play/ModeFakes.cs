using System.Text.Json;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Play;

/// <summary>Records the screens a match end opens, in order ("Revive", "Result:True", ...).</summary>
internal sealed class RecordingForms : IPlayForms
{
    public List<string> Opened { get; } = new();

    public void OpenReviveForm() => Opened.Add("Revive");

    public void OpenResultForm(bool isWin) => Opened.Add("Result:" + isWin);

    public void QueueStageRewardForm(int stageId) => Opened.Add("Reward:" + stageId);

    public void CloseGameForm() => Opened.Add("CloseGame");

    public void OpenHomeForm() => Opened.Add("Home");
}

/// <summary>Reward records that pay the daily tiers named in <see cref="PayableTiers"/> and log every record call.</summary>
internal sealed class RecordingRewards : IMatchRewards
{
    public HashSet<int> PayableTiers { get; } = new();

    public bool StageRewardOpen { get; set; }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// The stage id is ignored: one switch answers for all stages.
    /// </summary>
    public bool CanGetStageReward(int stageId) => StageRewardOpen;

    public void RefreshStageData(bool canReceived) => Calls.Add("Stage:" + canReceived);

    public void RefreshCannonData(bool canReceived) => Calls.Add("Cannon:" + canReceived);

    public bool CanGetDailyClassicReward(int tier) => PayableTiers.Contains(tier);

    public void GetDailyClassicReward(int tier)
    {
        // Taking the tier out makes a second CanGetDailyClassicReward for it answer false, so a
        // tier pays once unless the test adds it again.
        PayableTiers.Remove(tier);
        Calls.Add("Daily:" + tier);
    }
}

internal static class ModeFixtures
{
    /// <summary>
    /// The table is parsed on first use and then shared by all tests in the process, so the
    /// returned rows must not be changed.
    /// </summary>
    private static readonly Lazy<List<QZPropInfo>> s_Props = new(() =>
    {
        string file = Path.Combine(HeadlessMatch.FindAssetsRoot(), "GameMain", "QResources", "DataTables", "Txt", "PropInfo.txt");
        var rows = new List<QZPropInfo>();
        // A parse failure surfaces here with the parser's own message, inside whichever test asked
        // for a prop first.
        Assert.True(new DataTableParser<QZPropInfo>().TryParse("PropInfo", File.ReadAllBytes(file), false, rows, out string error), error);
        return rows;
    });

    /// <summary>The prop row of a prop id.</summary>
    public static QZPropInfo Prop(int gameId) => s_Props.Value.Single(r => r.GameId == gameId);

    /// <summary>Writes a cannon level: rows top first, eleven cells each ("kind:points" or "."); the last row given is row 1.</summary>
    public static void WriteCannon(this BoardFixture f, int id, int balls, params string[] rows)
    {
        string folder = f.MapFolder("CannonInfo");
        Directory.CreateDirectory(folder);
        // Both lists are flat and run in step: cell c of the given row r, counted from 0 and from
        // the top, lies at index r * 11 + c in each.
        var kinds = new List<int>();
        var points = new List<int>();
        foreach (string row in rows)
        {
            string[] cells = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A row of another length would shift all the cells after it, so it is refused before
            // anything is written.
            Assert.Equal(11, cells.Length);
            foreach (string cell in cells)
            {
                // "2:15" becomes kind 2 with 15 points, "24" becomes kind 24 with 0 points, and
                // "." becomes 0 in both lists.
                string[] parts = cell == "." ? new[] { "0", "0" } : cell.Split(':');
                kinds.Add(int.Parse(parts[0]));
                points.Add(parts.Length > 1 ? int.Parse(parts[1]) : 0);
            }
        }
        File.WriteAllText(Path.Combine(folder, $"mapData_N{id}.txt"), JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["StageId"] = id,
            ["ballCount"] = balls,
            ["blockKindList"] = kinds,
            ["blockHpList"] = points,
        }));
    }

    /// <summary>Eleven empty cannon cells.</summary>
    public const string EmptyCannonRow = ". . . . . . . . . . .";
}
