using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;
using Numbrick.App.Headless;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Records;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Performance;

/// <summary>
/// The whole game's saves: a change is written once at the end of its frame — never inside the physics step that
/// made it — and a frame that changes nothing writes nothing.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class SaveScheduleTests
{
    private const int BootFrames = 60 * 60;
    private const int GemBricks = 10;

    [Fact]
    public void APhysicsStepThatBreaksTenGemBricksWritesTheFileOnceAfterIt()
    {
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        SettingComponent settings = game.App.Entry!.Framework.Setting;
        string file = ((JsonFileSettingBackend)settings.Backend).FilePath;
        BrickGameManager rules = game.Game!;
        // A later stage: the first one's board holds fewer bricks.
        rules.StartGame(12, GameMode.Stage, 0);
        game.Frames(60);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 12 never waited for aim");
        Assert.True(LiveBricks(rules) >= GemBricks, $"only {LiveBricks(rules)} bricks on the board");
        game.Frames(3);

        int steadyWrites = settings.SaveCount;
        game.Frames(120);
        Assert.Equal(steadyWrites, settings.SaveCount);

        var breaker = new GemBrickBreaker(rules, settings, GemBricks);
        game.App.Entry.Loop.AddFixedStep(breaker);
        int gems = rules.GameData.GemNum;
        DateTime written = File.GetLastWriteTimeUtc(file);
        game.Frame();

        Assert.Equal(GemBricks, breaker.Broken);
        Assert.Equal(0, breaker.WritesInsideTheStep);
        Assert.Equal(gems + GemBricks, rules.GameData.GemNum);
        Assert.Equal(steadyWrites + 1, settings.SaveCount);
        Assert.Equal(gems + GemBricks, StoredGems(file));
        Assert.True(File.GetLastWriteTimeUtc(file) >= written);

        game.Frames(30); // the volley-free board stays as it is: nothing more to write
        Assert.Equal(steadyWrites + 1, settings.SaveCount);
    }

    private static bool Breakable(BrickLogic brick)
        => brick.Data.HP > 0 && !brick.Data.IsObstacle && !brick.Data.IsIron && brick.SceneObject.ActiveSelf;

    private static int LiveBricks(BrickGameManager rules) => rules.Bricks.Count(Breakable);

    private static int StoredGems(string file)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
        string record = document.RootElement.GetProperty(GameDataStore.Key).GetString()!;
        using var progress = System.Text.Json.JsonDocument.Parse(record);
        return progress.RootElement.GetProperty("m_GemNum").GetInt32();
    }

    /// <summary>At the next physics step, breaks live bricks as ball contacts do, each carrying one gem.</summary>
    private sealed class GemBrickBreaker(BrickGameManager rules, SettingComponent settings, int count) : IFixedStepSystem
    {
        public int Broken { get; private set; }

        public int WritesInsideTheStep { get; private set; }

        public void OnFixedStep(float deltaTime)
        {
            if (Broken > 0) return;
            int writes = settings.SaveCount;
            foreach (BrickLogic brick in rules.Bricks.ToList())
            {
                if (Broken == count) break;
                if (!Breakable(brick)) continue;
                brick.Data.GetDropGem = 1;
                brick.OnBallHit(brick.Data.HP);
                Broken++;
            }
            WritesInsideTheStep = settings.SaveCount - writes;
        }
    }
}
