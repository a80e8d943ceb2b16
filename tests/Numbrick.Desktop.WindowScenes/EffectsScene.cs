using Numbrick.Engine.Hosting;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>A stage with placed props, bursts, a praise word and dropped balls, frozen while the volley is in flight.</summary>
internal sealed class EffectsScene : WindowScene
{
    public const string Name = "effects";

    /// <summary>Result: iron bricks on the board.</summary>
    public const string IronBricks = "ironBricks";

    /// <summary>Result: launched balls still shown.</summary>
    public const string VisibleBalls = "visibleBalls";

    /// <summary>Result: dropped extra balls still shown.</summary>
    public const string VisibleDropBalls = "visibleDropBalls";

    private const int FreezeFrame = 44;

    private EffectsScreenApplication? m_Application;

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() => m_Application = new EffectsScreenApplication(FreezeFrame);

    public override void Report(SceneResult result)
    {
        int iron = 0, balls = 0, drops = 0;
        if (m_Application is { } app)
        {
            foreach (var brick in app.Match.Game.Bricks)
                if (brick.Data.IsIron) iron++;
            if (app.Match.Player is { } player)
            {
                foreach (var ball in player.ShootBallLogics)
                    if (!ball.IsHide) balls++;
                foreach (var drop in player.DropBallLogics)
                    if (!drop.IsHide) drops++;
            }
        }
        result.Set(IronBricks, iron);
        result.Set(VisibleBalls, balls);
        result.Set(VisibleDropBalls, drops);
    }
}
