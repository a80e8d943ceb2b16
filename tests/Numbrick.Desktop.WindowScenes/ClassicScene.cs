using Numbrick.Engine.Hosting;
using Numbrick.Play.Effects;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>A classic match nine lines in, frozen while a volley of five balls is in flight and bricks burst.</summary>
internal sealed class ClassicScene : WindowScene
{
    public const string Name = "classic";

    /// <summary>Result: lines the match has survived (the classic score).</summary>
    public const string LinesSurvived = "linesSurvived";

    /// <summary>Result: volleys fired.</summary>
    public const string Volleys = "volleys";

    /// <summary>Result: balls in flight.</summary>
    public const string VisibleBalls = "visibleBalls";

    /// <summary>Result: break bursts playing.</summary>
    public const string Bursts = "bursts";

    /// <summary>Result: praise words and other animation effects playing.</summary>
    public const string AnimEffects = "animEffects";

    // The tenth volley, in flight with its five balls, a few bursts playing.
    private const int FastForwardFrames = 640;
    private const int FreezeFrame = 645;

    private ClassicScreenApplication? m_Application;

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() => m_Application = new ClassicScreenApplication(FastForwardFrames, FreezeFrame);

    public override void Report(SceneResult result)
    {
        if (m_Application is not { } app) return;
        int bursts = 0;
        foreach (var effect in SceneCensus.Active<EffectLogic>(app.Match))
            if (effect.Data?.TypeId == EffectData.BrickBurst) bursts++;
        result.Set(LinesSurvived, app.Match.Game.Score);
        result.Set(Volleys, app.Volleys);
        result.Set(VisibleBalls, SceneCensus.VisibleBalls(app.Match));
        result.Set(Bursts, bursts);
        result.Set(AnimEffects, SceneCensus.Active<SkeletonAnimLogic>(app.Match).Count);
    }
}
