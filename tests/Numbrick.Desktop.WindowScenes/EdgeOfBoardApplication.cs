using System.Numerics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Play.Launcher;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// The first stage as the host runs it, on a clock of 1/60 s per frame: once it waits for aim the launcher is put
/// near the right wall with a three-digit count, a praise word and a turn to iron are shown, and some frames
/// later the game stops so the picture shows all of them.
/// </summary>
internal sealed class EdgeOfBoardApplication : IGameApplication
{
    public const float LauncherX = 4.52f;
    public const int Count = 128;
    private const int FramesShown = 12;
    private const int MaxFrames = 60 * 60;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private readonly string m_Word;
    private int m_Frames;
    private int m_ShownFrames = -1;

    public EdgeOfBoardApplication(string word)
    {
        m_Word = word;
        m_Game = new NumbrickApplication(m_Clock);
    }

    /// <summary>True once the game stopped with everything shown.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Whether the count text stood to the launcher's left when the game stopped.</summary>
    public bool CountOnLeft { get; private set; }

    public int TargetFrameRate => 1000;

    /// <summary>The game stands still from here, so every later frame draws the same picture: it is taken at once.</summary>
    public bool ReadyForScreenshot => Frozen || m_Frames > MaxFrames;

    public bool QuitRequested => m_Game.QuitRequested;

    public void Start(HostContext context) => m_Game.Start(context);

    public void Tick(double realDeltaSeconds)
    {
        if (Frozen || ++m_Frames > MaxFrames) return;
        m_Clock.Advance(1.0 / 60.0);
        m_Game.Tick(1.0 / 60.0);
        var game = m_Game.Entry?.Play.Game;
        if (m_ShownFrames < 0)
        {
            if (game?.CurGameForm is not GameForm form || form.Gate.Status is not (GameDragStatus.None or GameDragStatus.UIPrepare)
                || game.PlayerLogic?.CurrentState is not PlayerAimSate) return;
            PlayerLogic player = game.PlayerLogic;
            player.SetTransformPosition(new Vector3(LauncherX, player.Transform.Position.Y, 0f), true);
            player.ShowCount = Count;
            player.ReloadBallTextUI();
            game.UseAddIron();
            game.ShowTeXiaoZi(m_Word);
            m_ShownFrames = 0;
            return;
        }
        if (++m_ShownFrames < FramesShown) return;
        Frozen = true;
        CountOnLeft = game?.PlayerLogic?.SceneObject.Find("CountTextNode")?.Transform.LocalPosition.X < 0f;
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
