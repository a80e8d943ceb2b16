using System.Text;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;

namespace Numbrick.Bench.Play;

/// <summary>Headless matches for the benchmarks: the shipped stage 1, and boards written to a scratch asset folder.</summary>
internal static class PlayBoards
{
    private static readonly Lazy<string> s_Assets = new(() => HeadlessMatch.FindAssetsRoot());

    public static string RealAssets => s_Assets.Value;

    public static HeadlessMatch Stage1(int seed)
    {
        var match = new HeadlessMatch(RealAssets, seed);
        match.Game.StartGame(1, GameMode.Stage, 0);
        return match;
    }

    /// <summary>A classic match on the shipped assets: endless lines entering from the top.</summary>
    public static HeadlessMatch Classic(int seed)
    {
        var match = new HeadlessMatch(RealAssets, seed);
        match.Game.StartGame(0, GameMode.Classic, 0);
        return match;
    }

    /// <summary>
    /// A classic-like run: a tall board of light alternating lines that keeps entering one row at a time, with a
    /// fixed ball count, so a match lasts many turns through the real turn end.
    /// </summary>
    public static HeadlessMatch ClassicLike(int seed, int balls)
    {
        var rows = new List<string>();
        for (int r = 0; r < 60; r++) rows.Add(r % 2 == 0 ? "1,0,1,0,1,0,1,0,1" : "0,1,0,1,0,1,0,1,0");
        for (int r = 0; r < 4; r++) rows.Add("0,0,0,0,0,0,0,0,0");
        string kinds = string.Join(",", rows);
        var hp = new StringBuilder();
        for (int r = 0; r < rows.Count; r++)
        {
            if (r > 0) hp.Append(',');
            hp.Append(string.Join(",", Enumerable.Repeat(r < 60 ? (1 + (r % 3)).ToString() : "0", 9)));
        }
        string folder = Path.Combine(Path.GetTempPath(), "numbrick-bench-" + Guid.NewGuid().ToString("N"));
        string maps = Path.Combine(folder, "GameMain", "QResources", "Modules", "Game", "MapData", "StageInfo");
        Directory.CreateDirectory(maps);
        File.WriteAllText(Path.Combine(maps, "mapdata7.txt"),
            $"{{\"StageId\":7,\"Ball\":{balls},\"TypeData\":\"{kinds}\",\"HpData\":\"{hp}\"}}");
        var match = new HeadlessMatch(folder, seed, HeadlessMatch.LoadConfig(RealAssets), HeadlessMatch.LoadTables(RealAssets));
        match.Game.StartGame(7, GameMode.Stage, 0);
        return match;
    }
}
