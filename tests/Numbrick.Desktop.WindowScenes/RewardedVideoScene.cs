using System.Numerics;
using Numbrick.Desktop.WindowScenes.Dialogs;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// The advertisement service asked for the rewarded video "sp_004" over the UI test form: the wait overlay, then the
/// simulated video panel (the picture). Once the window has closed, a scripted press and release on the panel's
/// close button answers the video.
/// </summary>
internal sealed class RewardedVideoScene : WindowScene
{
    public const string Name = "rewarded-video";
    public const string OverlayShown = "overlayShown";
    public const string PanelShown = "panelShown";
    public const string Answer = "answer";
    public const string SuccessLogged = "successLogged";
    public const string PanelHidden = "panelHidden";

    // The close button's centre in design space (top left, y down): 220 below the middle.
    private static readonly Vector2 s_CloseButton = new(540f, 960f + 220f);

    private UITestScene? m_Scene;

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() => m_Scene = new UITestScene(UITestAction.RewardedVideo);

    public override void Report(SceneResult result)
    {
        SceneObject? panel = RewardedVideoProbe.Panels?.Video;
        result.Set(OverlayShown, RewardedVideoProbe.OverlayShown);
        result.Set(PanelShown, panel?.ActiveSelf ?? false);
        m_Scene?.Click(s_CloseButton);
        result.Set(Answer, RewardedVideoProbe.Answer?.ToString() ?? "none");
        result.Set(SuccessLogged, RewardedVideoProbe.SuccessLogged);
        result.Set(PanelHidden, !(panel?.ActiveSelf ?? true));
    }
}
