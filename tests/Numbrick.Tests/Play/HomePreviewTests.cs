/*
 * Checks the small preview boards built for the home screen: three daily maps in slots 1 to 3 and
 * a hundred-ball map with its launcher in a slot further right. A test writes map files under a
 * temporary resource root, calls LoadHomeModelBrick and then Run, because the bricks appear only
 * once the files have arrived. Results are read back from ModelBricks, sorted into slots by x
 * position, and from the recorded labels.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Previews;

namespace Numbrick.Tests.Play;

public sealed class HomePreviewTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test instance a folder of its own, so tests running side by side cannot
    /// read each other's maps.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "numbrick-previews-" + Guid.NewGuid().ToString("N"));
    private readonly RewardTestGame m_Game;
    private readonly RecordingPreviewLabels m_Labels = new();

    public HomePreviewTests()
    {
        Directory.CreateDirectory(Folder("DailyChallengeInfo"));
        Directory.CreateDirectory(Folder("HundredBallInfo"));
        m_Game = new RewardTestGame(resourcesRoot: m_Root);
        m_Game.Game.SetBGForm(m_Labels);
        // Selects hundred-ball map 1. WriteAll also writes a map 2 with a single brick, so a
        // preview using the wrong id would fail the row check.
        m_Game.Game.GameData.HundredBallInfoId = 1;
    }

    public void Dispose() => Directory.Delete(m_Root, true);

    private string Folder(string mode) => Path.Combine(m_Root, "GameMain", "QResources", "Modules", "Game", "MapData", mode);

    /// <summary>Rows top first, nine "kind:points" cells each; the last row given is row 1.</summary>
    private static string Map(string idKey, int id, string[] rows)
    {
        var kinds = new List<string>();
        var points = new List<string>();
        foreach (string row in rows)
        {
            // The first cell is the leftmost and becomes column 8, the last becomes column 0.
            // "1:9" adds 1 to the kinds and 9 to the points; "." adds 0 to both.
            string[] cells = row.Split(' ');
            Assert.Equal(9, cells.Length);
            foreach (string cell in cells)
            {
                string[] kp = cell == "." ? new[] { "0", "0" } : cell.Split(':');
                kinds.Add(kp[0]);
                points.Add(kp[1]);
            }
        }
        return $"{{\"{idKey}\":{id},\"Ball\":5,\"TypeData\":\"{string.Join(",", kinds)}\",\"HpData\":\"{string.Join(",", points)}\"}}";
    }

    private void WriteDaily(int id, params string[] rows) => File.WriteAllText(Path.Combine(Folder("DailyChallengeInfo"), $"mapdataDaily_{id}.txt"), Map("Id", id, rows));

    private void WriteHundred(int id, params string[] rows) => File.WriteAllText(Path.Combine(Folder("HundredBallInfo"), $"mapdata100ball_{id}.txt"), Map("Id", id, rows));

    private static string[] Rows(int count, string row) => Enumerable.Repeat(row, count).ToArray();

    private const string OneBrick = ". . . . . . . . 1:9";

    /// <summary>
    /// Preview bricks carry no slot number, so the slot is found from the x offset. The tolerance
    /// of 10 covers the nine columns without reaching into the next slot.
    /// </summary>
    private IEnumerable<ModelBrickLogic> Slot(int slot) =>
        m_Game.Game.ModelBricks.Where(b => Math.Abs(b.Transform.Position.X - (BrickGameManager.PreviewSlotOffset * slot)) < 10f);

    private void WriteAll()
    {
        WriteDaily(1, OneBrick);
        WriteDaily(2, ". . . . . . . 2:9 1:9");
        WriteDaily(3, Rows(12, "1:4 . . . . . . . ."));
        WriteHundred(1, Rows(12, ". . . . 1:6 . . . ."));
        WriteHundred(2, OneBrick);
    }

    [Fact]
    public void DailyPreviewsHalveThePointsAndStandInTheirSlotWithoutLabels()
    {
        WriteAll();
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);

        // Both bricks of daily map 2 have 9 points in the file. Column 0 is plain and gets 9 / 2 =
        // 4; column 1 is kind 2, which doubles the halved value to 8.
        BrickData slot2 = Slot(2).Select(b => b.Data).Single(d => d.XIndex == 0);
        Assert.Equal((BrickType.Noraml, 1, 4, false), (slot2.BrickType, slot2.YIndex, slot2.HP, slot2.IsShowHP));
        // Slot 2 lies 40 to the right. Row 1 is one BrickSize above the start height, and the
        // preview stands 0.5 lower than that.
        Vector3 expected = new(m_Game.Game.BrickStartPos.X + 40f, m_Game.Game.BrickSize + m_Game.Game.BrickStartPos.Y - 0.5f, 0f);
        Assert.True(Vector3.Distance(expected, Slot(2).Single(b => b.Data.XIndex == 0).Transform.Position) < 1e-4f);
        Assert.Equal(8, Slot(2).Single(b => b.Data.XIndex == 1).Data.HP);

        // The map has 12 rows, of which a daily preview shows only the lowest nine.
        Assert.Equal(Enumerable.Range(1, 9), Slot(3).Select(b => b.Data.YIndex).OrderBy(r => r));
        Assert.All(Slot(3), b => Assert.Null(b.HPText));
    }

    [Fact]
    public void TheHundredBallPreviewShowsEveryRowWithLabelsOnlyBelowRowTen()
    {
        WriteAll();
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);

        List<ModelBrickLogic> hundred = Slot(BrickGameManager.HundredBallPreviewSlot).ToList();
        Assert.Equal(Enumerable.Range(1, 12), hundred.Select(b => b.Data.YIndex).OrderBy(r => r));
        Assert.All(hundred, b => Assert.Equal(6, b.Data.HP));
        Assert.All(hundred, b => Assert.Equal(b.Data.YIndex < 10, m_Labels.Labels[b.Id].Active));
        // The file says Ball 5, so this text is not taken from the map.
        Assert.Equal("x100", m_Labels.Count.Text);
    }

    [Fact]
    public void ARebuildBeforeTheFilesArriveShowsEachPreviewOnce()
    {
        WriteAll();
        m_Game.Game.LoadHomeModelBrick();
        // This call comes while the files of the first are still pending. If the first request
        // were not dropped, its bricks would be shown as well.
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);
        int once = m_Game.Game.ModelBricks.Count;

        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(1);
        // Hiding has to cancel a rebuild in progress too, or the late files would bring the bricks
        // back.
        m_Game.Game.HideHomeModelBrick();
        m_Game.Run(3);

        Assert.Equal(1 + 2 + 9 + 12, once);
        Assert.Empty(m_Game.Game.ModelBricks);
        Assert.Empty(m_Labels.Labels);
    }

    [Fact]
    public void AMissingDailyFileLeavesOnlyItsSlotEmpty()
    {
        WriteAll();
        File.Delete(Path.Combine(Folder("DailyChallengeInfo"), "mapdataDaily_1.txt"));

        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);

        Assert.Empty(Slot(1));
        Assert.Equal(2, Slot(2).Count());
    }

    [Fact]
    public void ThePreviewLauncherXIsKeptUntilTheNextHundredBallMatchTakesIt()
    {
        WriteAll();
        m_Game.Random.FloatFraction = 0.25f;
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);
        float x = m_Game.Game.HundredBallPlayerStartPosX;
        m_Game.Random.FloatFraction = 0.75f;
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);

        // The fraction spans -4.5 to 4.5, so this is -4.5 + 0.25 * 9.
        Assert.Equal(-2.25f, x, 4);
        Assert.Equal(x, m_Game.Game.HundredBallPlayerStartPosX);
        Assert.Equal(x + 80f, m_Game.Game.ModelPlayerLogic!.Transform.Position.X, 4);

        m_Game.Game.StartGame(1, GameMode.HundredBall, 0);
        m_Game.Run(3);
        Assert.Equal(x, m_Game.Game.PlayerLogic!.Data.PlayerStartPos.X, 4);
        // NaN means that no position is held, so the next preview draws a new one: -4.5 + 0.75 * 9
        // = 2.25.
        Assert.True(float.IsNaN(m_Game.Game.HundredBallPlayerStartPosX));

        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);
        Assert.Equal(2.25f, m_Game.Game.HundredBallPlayerStartPosX, 4);
    }

    [Fact]
    public void ARolloverRebuildsThePreviewsFromTheNewSlots()
    {
        WriteAll();
        WriteDaily(4, ". . . . . . 1:2 1:2 1:2");
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);

        // The refresh time itself already counts as reached, so passing exactly that value
        // triggers the rollover.
        m_Game.Game.CheckDailyRollover(m_Game.Game.GameData.DailyRefreshTime);
        m_Game.Run(3);

        // Slot 1 now shows daily map 4 with its three bricks. Slots 2 and 3 move on to maps that
        // were not written and stay empty.
        Assert.Equal(3, Slot(1).Count());
        Assert.Empty(Slot(2));
        Assert.Empty(Slot(3));
    }

    [Fact]
    public void SelectingASkinChangesThePreviewLauncherBall()
    {
        WriteAll();
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);

        m_Game.Game.SelectBallSkin(2);

        Assert.Equal(2, m_Game.Game.ModelPlayerLogic!.Data.ShootBallData!.SkinInfo!.Id);
    }

    [Theory]
    [InlineData(8.5f / 9f, TextAlignment.MiddleRight)]
    [InlineData(0.5f, TextAlignment.MiddleLeft)]
    public void TheCountLabelFacesTheMiddleOfThePreviewBoard(float fraction, TextAlignment alignment)
    {
        WriteAll();
        // 8.5 / 9 puts the launcher at x = 4, so its label goes to the left; 0.5 puts it at 0,
        // where the label goes to the right.
        m_Game.Random.FloatFraction = fraction;
        m_Game.Game.LoadHomeModelBrick();
        m_Game.Run(3);

        ModelPlayerLogic player = m_Game.Game.ModelPlayerLogic!;
        Assert.Equal(alignment, m_Labels.Count.Alignment);
        float side = player.SceneObject.Find("CountTextNode")!.Transform.Position.X - player.Transform.Position.X;
        Assert.Equal(alignment == TextAlignment.MiddleLeft, side > 0f);
    }
}
