using Numbrick.Engine.Hosting;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>Stage 1 on a headless-built board, aimed and fired by script, frozen while the volley is in flight.</summary>
internal sealed class BoardScene : WindowScene
{
    public const string Name = "board";

    /// <summary>Result: launched balls still shown when the window closed.</summary>
    public const string VisibleBalls = "visibleBalls";

    private const int AimFrame = 5;
    private const int ShootFrame = 9;
    private const int FreezeFrame = 24;

    private BoardScreenApplication? m_Application;

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() =>
        m_Application = new BoardScreenApplication(AimFrame, ShootFrame, FreezeFrame);

    public override void Report(SceneResult result)
    {
        var visible = 0;
        if (m_Application?.Match.Player is { } player)
        {
            foreach (var ball in player.ShootBallLogics)
            {
                if (!ball.IsHide) visible++;
            }
        }
        result.Set(VisibleBalls, visible);
    }
}
