using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Screens.Match;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// The game as the host runs it on a 1/60 s clock: once the first stage's match screen waits for aim, a rewarded
/// video is asked of the platform facade, and a few frames later, with the simulated panel up, the game stops.
/// </summary>
internal sealed class RewardedPanelApplication : IGameApplication
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int MaxFrames = 60 * 60;
    private const int FramesAfterRequest = 10;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private int m_Frames;
    private int m_FramesSinceRequest = -1;
    private bool m_Frozen;

    public RewardedPanelApplication() => m_Game = new NumbrickApplication(m_Clock);

    public string? Failure { get; private set; }

    public string Label { get; private set; } = "";

    public bool PanelShown { get; private set; }

    public int TargetFrameRate => 1000;

    /// <summary>The game stands still from here, so every later frame draws the same picture: it is taken at once.</summary>
    public bool ReadyForScreenshot => m_Frozen || Failure != null;

    public bool QuitRequested => m_Game.QuitRequested;

    public void Start(HostContext context) => m_Game.Start(context);

    public void Tick(double realDeltaSeconds)
    {
        if (m_Frozen || Failure != null) return;
        m_Clock.Advance(FrameSeconds);
        m_Game.Tick(FrameSeconds);
        if (++m_Frames > MaxFrames)
        {
            Failure = "the match screen never opened";
            return;
        }

        if (m_FramesSinceRequest < 0)
        {
            if (m_Game.Entry?.Play.Game?.CurGameForm is not GameForm { Gate.Status: Numbrick.Screens.Input.GameDragStatus.None or Numbrick.Screens.Input.GameDragStatus.UIPrepare }) return;
            PlatformComponentBase.Current!.ShowConfigAd(AdsType.AT_RewardVideo, "sp_004", null);
            m_FramesSinceRequest = 0;
            return;
        }

        if (++m_FramesSinceRequest < FramesAfterRequest) return;
        SimulatedAdPanels panels = PlatformComponentBase.Current!.Platform.Panels;
        PanelShown = panels.Video?.ActiveSelf ?? false;
        Label = panels.Video?.Find(SimulatedAdPanels.TextPath)?.GetComponent<Text>()?.Content ?? "";
        m_Frozen = true;
    }

    public void BuildDrawList(DrawList drawList) => m_Game.BuildDrawList(drawList);

    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() => m_Game.OnQuitRequested();
}
