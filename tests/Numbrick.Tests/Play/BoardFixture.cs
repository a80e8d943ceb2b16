/*
 * Sets up a real match without a display on maps that a test writes itself, in a temporary folder
 * of its own. Config and tables come from the real assets and are loaded once for all fixtures,
 * while map files are read from the temporary root. The usual order is to construct, write a map,
 * call Start, act through Game, Brick or Volley, and dispose, which deletes the folder.
 */
using System.Text.Json;
using Numbrick.Data;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

/// <summary>
/// A headless match on map files written for the test. Rows are given top row first, nine cells each, as
/// "kind:points" or "." for an empty cell; the last row given is row 1.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    /// <summary>
    /// Static fields are initialised in the order written, so this path must stay above the two
    /// loads that use it.
    /// </summary>
    private static readonly string s_RealAssets = HeadlessMatch.FindAssetsRoot();
    private static readonly GameConfigData s_Config = HeadlessMatch.LoadConfig(s_RealAssets);
    private static readonly PlayTables s_Tables = HeadlessMatch.LoadTables(s_RealAssets);

    private readonly string m_Root;

    public BoardFixture(int seed = 5, PlayTables? tables = null, IBoardSprites? sprites = null, RecordingPlaySounds? sounds = null, RecordingCounters? counters = null)
    {
        // The new GUID keeps fixtures apart when test classes run in parallel.
        m_Root = Path.Combine(Path.GetTempPath(), "numbrick-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(MapFolder("StageInfo"));
        Directory.CreateDirectory(MapFolder("DailyChallengeInfo"));
        Match = new HeadlessMatch(m_Root, seed, s_Config, tables ?? s_Tables, sprites, sounds: sounds, counters: counters);
        Game.MatchEnded += won => Ended.Add(won);
    }

    public HeadlessMatch Match { get; }

    public BrickGameManager Game => Match.Game;

    public PlayerLogic Player => Match.Player ?? throw new InvalidOperationException("No launcher yet.");

    /// <summary>
    /// One entry per MatchEnded event, true for a win, so a test can also see a match that ended
    /// twice or not at all.
    /// </summary>
    public List<bool> Ended { get; } = new();

    public static GameConfigData Config => s_Config;

    public static PlayTables Tables => s_Tables;

    public string MapFolder(string mode) => Path.Combine(m_Root, "GameMain", "QResources", "Modules", "Game", "MapData", mode);

    public void WriteStage(int id, int balls, params string[] rows) =>
        File.WriteAllText(Path.Combine(MapFolder("StageInfo"), $"mapdata{id}.txt"), MapJson("StageId", id, balls, rows));

    public void WriteDaily(int id, int balls, params string[] rows) =>
        File.WriteAllText(Path.Combine(MapFolder("DailyChallengeInfo"), $"mapdataDaily_{id}.txt"), MapJson("Id", id, balls, rows));

    public void WriteHundred(int id, params string[] rows)
    {
        // The constructor makes only the stage and daily folders, so this one is created on
        // demand. Creating it again does no harm.
        Directory.CreateDirectory(MapFolder("HundredBallInfo"));
        File.WriteAllText(Path.Combine(MapFolder("HundredBallInfo"), $"mapdata100ball_{id}.txt"), MapJson("Id", id, 100, rows));
    }

    /// <summary>
    /// Skips MapJson, so the text may be malformed or leave fields out.
    /// </summary>
    public void WriteRawStage(int id, string text) => File.WriteAllText(Path.Combine(MapFolder("StageInfo"), $"mapdata{id}.txt"), text);

    /// <summary>Starts a match and runs until the launcher waits for aim.</summary>
    public BoardFixture Start(int id = 1, GameMode mode = GameMode.Stage, int addBall = 0)
    {
        Game.StartGame(id, mode, addBall);
        Assert.True(Match.RunUntil(() => Match.Player?.CurrentState is PlayerAimSate, 30), "The launcher never reached the aim state.");
        return this;
    }

    /// <summary>
    /// Single throws when the cell is empty or holds two bricks, so this cannot be used to ask
    /// whether a brick is there. Columns count from 0 at the right: the fifth of nine cells is
    /// column 4, the sixth column 3.
    /// </summary>
    public BrickLogic Brick(int column, int row) =>
        Game.Bricks.Single(b => b.Data.XIndex == column && b.Data.YIndex == row);

    /// <summary>Aims at <paramref name="angle"/> and releases, then runs until the volley is back (aim state again).</summary>
    public void Volley(float angle, int maxFrames = 60 * 60)
    {
        Game.SetPlayerAngle(angle);
        Game.PlayerShootBall();
        // The wait below ends as soon as it sees the aim state, so the launcher first gets a frame
        // to leave it.
        Match.Tick();
        Assert.True(Match.RunUntil(() => Player.CurrentState is PlayerAimSate || Game.IsMatchEnded, maxFrames), "The volley never ended.");
    }

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed, so an IOException only leaves
        // the folder behind.
        try
        {
            Directory.Delete(m_Root, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Flattens the rows, top row first, into two parallel comma lists. A row starting "1:5 . 7"
    /// adds "1,0,7" to the kinds and "5,0,0" to the points: an empty cell is 0 in both, and a kind
    /// without points gets 0.
    /// </summary>
    private static string MapJson(string idKey, int id, int balls, string[] rows)
    {
        var kinds = new List<string>();
        var points = new List<string>();
        foreach (string row in rows)
        {
            string[] cells = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A short or long row would shift all later cells, so it fails here instead of
            // producing a skewed board.
            Assert.Equal(9, cells.Length);
            foreach (string cell in cells)
            {
                if (cell == ".")
                {
                    kinds.Add("0");
                    points.Add("0");
                    continue;
                }
                string[] parts = cell.Split(':');
                kinds.Add(parts[0]);
                points.Add(parts.Length > 1 ? parts[1] : "0");
            }
        }
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [idKey] = id,
            ["Ball"] = balls,
            ["OneStar"] = 10,
            ["TwoStar"] = 20,
            ["ThreeStar"] = 30,
            ["TypeData"] = string.Join(",", kinds),
            ["HpData"] = string.Join(",", points),
        });
    }

    /// <summary>A row of nine empty cells.</summary>
    public const string Empty = ". . . . . . . . .";
}
