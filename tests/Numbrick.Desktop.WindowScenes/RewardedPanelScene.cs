using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The first stage's match screen with the simulated platform's rewarded-video panel over it.</summary>
internal sealed class RewardedPanelScene : WindowScene
{
    public const string Name = "rewarded-panel";

    /// <summary>Result: why the script gave up, empty when it did not.</summary>
    public const string Failure = "failure";

    /// <summary>Result: the kind name the panel shows.</summary>
    public const string Label = "label";

    /// <summary>Result: whether the panel is on screen when the picture is taken.</summary>
    public const string PanelShown = "panelShown";

    private RewardedPanelApplication? m_Application;

    public override string PrepareAssets(string dataDirectory) => Path.Combine(AppContext.BaseDirectory, "assets");

    public override IGameApplication CreateApplication() => m_Application = new RewardedPanelApplication();

    public override void Report(SceneResult result)
    {
        if (m_Application is null) return;
        result.Set(Failure, m_Application.Failure ?? string.Empty);
        result.Set(Label, m_Application.Label);
        result.Set(PanelShown, m_Application.PanelShown);
    }
}
