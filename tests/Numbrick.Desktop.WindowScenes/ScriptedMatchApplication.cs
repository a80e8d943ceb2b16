using System.Numerics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// The game as the host runs it, on a clock that advances 1/60 s per frame, with a player's mouse scripted in:
/// once the first stage waits for aim it drags on the board and releases, waits for the turn to end, and does so
/// for each aim point; some frames into the last volley it stops the game so the screenshot shows the balls in
/// flight. The host's frame rate is left free so the script runs as fast as the machine draws.
/// </summary>
internal sealed class ScriptedMatchApplication : IGameApplication
{
    public const double FrameSeconds = 1.0 / 60.0;
    private const int FramesIntoLastVolley = 24;
    private const int MaxFramesPerStep = 60 * 60;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private readonly Vector2[] m_AimPoints;
    private int m_Turn;
    private int m_Step;
    private int m_StepFrames;
    private int m_FlightFrames;

    /// <param name="aimPoints">World points to drag toward, one per turn.</param>
    public ScriptedMatchApplication(params Vector2[] aimPoints)
    {
        m_AimPoints = aimPoints;
        m_Game = new NumbrickApplication(m_Clock);
    }

    /// <summary>Turns whose release was sent.</summary>
    public int TurnsFired { get; private set; }

    /// <summary>Turns the screen saw end (its input gate open again).</summary>
    public int TurnsEnded { get; private set; }

    /// <summary>True once the game stopped in the last volley's flight.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Why the script gave up, or null.</summary>
    public string? Failure { get; private set; }

    public int TargetFrameRate => 1000;

    /// <summary>The game stands still from here, so every later frame draws the same picture: it is taken at once.</summary>
    public bool ReadyForScreenshot => Frozen || Failure != null;

    public bool QuitRequested => m_Game.QuitRequested;

    public void Start(HostContext context) => m_Game.Start(context);

    public void Tick(double realDeltaSeconds)
    {
        if (Frozen || Failure != null) return;
        m_Clock.Advance(FrameSeconds);
        m_Game.Tick(FrameSeconds);
        Script();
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

    private BrickGameManager? Game => m_Game.Entry?.Play.Game;

    private GameForm? Form => Game?.CurGameForm as GameForm;

    private bool WaitsForAim =>
        Form is { } form && form.Gate.Status is GameDragStatus.None or GameDragStatus.UIPrepare
        && Game?.PlayerLogic?.CurrentState is PlayerAimSate;

    // Board world point → host design position (top left, y down); one design pixel is 0.01 world units.
    private static Vector2 Design(Vector2 world) => new(540f + (world.X * 100f), 960f - (world.Y * 100f));

    private void Script()
    {
        if (++m_StepFrames > MaxFramesPerStep)
        {
            Failure = $"turn {m_Turn + 1}, step {m_Step}: nothing happened for {MaxFramesPerStep} frames";
            return;
        }
        Vector2 aim = m_AimPoints[m_Turn];
        Vector2 launch = new(0f, -4f);
        switch (m_Step)
        {
            case 0:
                if (!WaitsForAim) return;
                m_Game.OnPointerDown(Design(launch));
                Next();
                break;
            case 1:
            case 2:
            case 3:
            case 4:
                // Move in steps from below the bricks toward the aim point, past the drag threshold.
                m_Game.OnPointerMove(Design(Vector2.Lerp(launch, aim, m_Step / 4f)));
                Next();
                break;
            case 5:
                m_Game.OnPointerUp(Design(aim));
                TurnsFired++;
                Next();
                break;
            case 6:
                if (m_Turn == m_AimPoints.Length - 1)
                {
                    if (++m_FlightFrames < FramesIntoLastVolley) return;
                    Frozen = true;
                    return;
                }
                if (Form?.Gate.HadGameDragStatus(GameDragStatus.TurnStart) ?? true) return;
                TurnsEnded++;
                m_Turn++;
                m_Step = 0;
                m_StepFrames = 0;
                break;
        }
    }

    private void Next()
    {
        m_Step++;
        m_StepFrames = 0;
    }
}
