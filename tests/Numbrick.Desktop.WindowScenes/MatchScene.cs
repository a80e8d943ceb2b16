using System.Numerics;
using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The first stage played by three scripted mouse drags, stopped during the last volley's flight.</summary>
internal sealed class MatchScene : WindowScene
{
    public const string Name = "match";

    /// <summary>Result: why the script gave up, empty when it did not.</summary>
    public const string Failure = "failure";

    /// <summary>Result: turns whose release was sent.</summary>
    public const string TurnsFired = "turnsFired";

    /// <summary>Result: turns the screen saw end.</summary>
    public const string TurnsEnded = "turnsEnded";

    /// <summary>Result: whether the game stopped in the last volley's flight.</summary>
    public const string Frozen = "frozen";

    private ScriptedMatchApplication? m_Application;

    public override string PrepareAssets(string dataDirectory) => Path.Combine(AppContext.BaseDirectory, "assets");

    public override IGameApplication CreateApplication() =>
        m_Application = new ScriptedMatchApplication(new Vector2(-2.2f, 3f), new Vector2(1.6f, 4f), new Vector2(0.4f, 4.5f));

    public override void Report(SceneResult result)
    {
        if (m_Application is null) return;
        result.Set(Failure, m_Application.Failure ?? string.Empty);
        result.Set(TurnsFired, m_Application.TurnsFired);
        result.Set(TurnsEnded, m_Application.TurnsEnded);
        result.Set(Frozen, m_Application.Frozen);
    }
}
