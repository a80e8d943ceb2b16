using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>Stage one with the launcher near the right wall, a styled word and fresh iron bricks on show.</summary>
internal sealed class EdgeOfBoardScene : WindowScene
{
    public const string PraiseName = "edge-praise";
    public const string GameOverName = "edge-nospace";

    /// <summary>Result: whether the game stopped with everything shown.</summary>
    public const string Frozen = "frozen";

    /// <summary>Result: whether the count stood left of the launcher.</summary>
    public const string CountOnLeft = "countOnLeft";

    private readonly string m_Word;
    private EdgeOfBoardApplication? m_Application;

    public EdgeOfBoardScene(string word) => m_Word = word;

    public override string PrepareAssets(string dataDirectory) => Path.Combine(AppContext.BaseDirectory, "assets");

    public override IGameApplication CreateApplication() => m_Application = new EdgeOfBoardApplication(m_Word);

    public override void Report(SceneResult result)
    {
        if (m_Application is null) return;
        result.Set(Frozen, m_Application.Frozen);
        result.Set(CountOnLeft, m_Application.CountOnLeft);
    }
}
