using Numbrick.Engine.Hosting;
using Numbrick.Play.Bricks;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>A cannon level with its multi-cell bricks, frozen while the cannon streams balls and the line countdown runs.</summary>
internal sealed class CannonScene : WindowScene
{
    public const string Name = "cannon";

    /// <summary>Result: bricks shown on the board.</summary>
    public const string VisibleBricks = "visibleBricks";

    /// <summary>Result: multi-cell bricks shown on the board.</summary>
    public const string MultiCellBricks = "multiCellBricks";

    /// <summary>Result: balls in flight.</summary>
    public const string VisibleBalls = "visibleBalls";

    /// <summary>Result: whether the line countdown runs.</summary>
    public const string CountdownRunning = "countdownRunning";

    /// <summary>Result: tenths of a second left before the board moves.</summary>
    public const string CountdownTenths = "countdownTenths";

    private const int FreezeFrame = 150;

    private CannonScreenApplication? m_Application;

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() => m_Application = new CannonScreenApplication(FreezeFrame);

    public override void Report(SceneResult result)
    {
        if (m_Application is not { } app) return;
        int bricks = 0, multiCell = 0;
        foreach (var brick in app.Match.Game.Bricks)
        {
            if (!brick.SceneObject.ActiveInHierarchy) continue;
            bricks++;
            if (BrickKinds.IsCannonShape(brick.Data.BrickType)) multiCell++;
        }
        result.Set(VisibleBricks, bricks);
        result.Set(MultiCellBricks, multiCell);
        result.Set(VisibleBalls, SceneCensus.VisibleBalls(app.Match));
        result.Set(CountdownRunning, app.Match.Game.IsCannonCountdownRunning);
        result.Set(CountdownTenths, (int)(app.Match.Game.CannonTurnEndCountdown * 10f));
    }
}
