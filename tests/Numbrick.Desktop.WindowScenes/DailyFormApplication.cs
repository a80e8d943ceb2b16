using System.Numerics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// The game as the host runs it, on a clock of 1/60 s per frame: once the first stage waits for aim, the scene's
/// set-up runs and its form opens; <see cref="Step"/> then runs once per frame (with the frames since the opening)
/// until it answers true, and the game stands still from there, so the picture shows that moment.
/// </summary>
internal sealed class DailyFormApplication : IGameApplication
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int MaxBootFrames = 60 * 60;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private readonly UIFormId m_Form;
    private readonly Action? m_SetUp;
    private readonly Func<int, bool> m_Step;
    private int m_Frames;
    private int m_OpenFrames = -1;

    public DailyFormApplication(UIFormId form, Action? setUp, Func<int, bool> step)
    {
        m_Form = form;
        m_SetUp = setUp;
        m_Step = step;
        m_Game = new NumbrickApplication(m_Clock);
    }

    public bool Frozen { get; private set; }

    public string? Failure { get; private set; }

    public int TargetFrameRate => 1000;

    /// <summary>The game stands still from here, so every later frame draws the same picture: it is taken at once.</summary>
    public bool ReadyForScreenshot => Frozen || Failure != null;

    public NumbrickApplication Game => m_Game;

    public void Start(HostContext context) => m_Game.Start(context);

    public void Tick(double realDeltaSeconds)
    {
        if (Frozen || Failure != null) return;
        m_Clock.Advance(FrameSeconds);
        m_Game.Tick(FrameSeconds);
        if (m_OpenFrames < 0)
        {
            if (++m_Frames > MaxBootFrames) Failure = "the first stage never waited for aim";
            if (!WaitsForAim) return;
            m_SetUp?.Invoke();
            UiManager.Instance.OpenUIForm(m_Form);
            m_OpenFrames = 0;
            return;
        }
        Frozen = m_Step(++m_OpenFrames);
    }

    public void BuildDrawList(DrawList drawList) => m_Game.BuildDrawList(drawList);

    // The host's own mouse plays no part: only the script touches the game.
    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() => m_Game.OnQuitRequested();

    private BrickGameManager? RulesEngine => m_Game.Entry?.Play.Game;

    private bool WaitsForAim =>
        RulesEngine?.CurGameForm is GameForm form && form.Gate.Status is GameDragStatus.None or GameDragStatus.UIPrepare
        && RulesEngine.PlayerLogic?.CurrentState is PlayerAimSate;
}
