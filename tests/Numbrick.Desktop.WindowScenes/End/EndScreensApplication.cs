using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Play.Props;
using Numbrick.Play.Rewards;
using Numbrick.Screens.End;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes.End;

/// <summary>
/// The game as the host runs it, on a clock of 1/60 s per frame: once stage 1 waits for aim, the script walks to
/// one end-of-match or pause screen (winning the stage with the aim bot, or ending it, or pressing the match
/// screen's buttons), lets its animations play and stops the game for the picture.
/// </summary>
internal sealed class EndScreensApplication : IGameApplication
{
    private const int SettleFrames = 60 * 4;
    private const int MaxFrames = 60 * 60 * 5;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private readonly EndScreenAction m_Action;
    private AimBot? m_Bot;
    private int m_Frames;
    private int m_Step;
    private int m_SettledFrames;
    private int m_RewardStep;
    private int m_WaitFrames;

    public EndScreensApplication(EndScreenAction action)
    {
        m_Action = action;
        m_Game = new NumbrickApplication(m_Clock);
    }

    /// <summary>True once the screen was reached and the game stopped.</summary>
    public bool Frozen { get; private set; }

    public string? Failure { get; private set; }

    public int TargetFrameRate => 1000;

    /// <summary>The frozen screen has been drawn: the screenshot need not wait out the frame limit.</summary>
    public bool ReadyForScreenshot => Frozen || Failure != null;

    public bool QuitRequested => m_Game.QuitRequested;

    public void Start(HostContext context) => m_Game.Start(context);

    public void Tick(double realDeltaSeconds)
    {
        if (Frozen || Failure != null) return;
        if (++m_Frames > MaxFrames)
        {
            Failure = $"step {m_Step} of {m_Action} never finished";
            return;
        }
        m_Bot?.Act();
        m_Clock.Advance(1.0 / 60.0);
        m_Game.Tick(1.0 / 60.0);
        Script();
    }

    private BrickGameManager? Game => m_Game.Entry?.Play.Game;

    private void Script()
    {
        BrickGameManager? game = Game;
        if (game == null) return;
        switch (m_Step)
        {
            case 0:
                if (game.CurGameForm is not GameForm form || form.Gate.Status is not (GameDragStatus.None or GameDragStatus.UIPrepare)
                    || game.PlayerLogic?.CurrentState is not PlayerAimSate) return;
                game.AddGem(240, true);
                Begin(game, form);
                m_Step = 1;
                return;
            case 1:
                if (!Reached()) return;
                m_Step = 2;
                return;
            default:
                if (++m_SettledFrames >= SettleFrames) Frozen = true;
                return;
        }
    }

    private void Begin(BrickGameManager game, GameForm form)
    {
        switch (m_Action)
        {
            case EndScreenAction.ResultWin:
            case EndScreenAction.Unlock:
            case EndScreenAction.RewardPopup:
            case EndScreenAction.GemFlight:
                m_Bot = new AimBot(() => Game, () => { }, seed: 7) { AimAtLowestBrick = true };
                break;
            case EndScreenAction.ResultLoss:
            case EndScreenAction.Revive:
                game.GameOver();
                break;
            case EndScreenAction.Pause:
            case EndScreenAction.Leave:
                Press(form.SceneObject, GameFormPaths.PauseButton);
                break;
            case EndScreenAction.Help:
                Press(form.SceneObject, GameFormPaths.HelpBtn);
                break;
        }
    }

    /// <summary>Moves the script on toward its screen; true once that screen is open.</summary>
    private bool Reached()
    {
        switch (m_Action)
        {
            case EndScreenAction.ResultWin:
                return IsOpen(UIFormId.ResultForm);
            case EndScreenAction.Unlock:
                if (!IsOpen(UIFormId.ResultForm)) return false;
                if (!IsOpen(UIFormId.UnlockModeForm)) UiManager.Instance.OpenUIForm(UIFormId.UnlockModeForm, TabType.Cannon);
                return true;
            case EndScreenAction.RewardPopup:
            case EndScreenAction.GemFlight:
                return RewardStep();
            case EndScreenAction.ResultLoss:
                if (IsOpen(UIFormId.ResultForm)) return true;
                if (FormOf(UIFormId.ReviveForm) is { } revive && m_Frames % 30 == 0) Press(revive.SceneObject, "Content/CloseBtn");
                return false;
            case EndScreenAction.Revive:
                return IsOpen(UIFormId.ReviveForm);
            case EndScreenAction.Leave:
                if (IsOpen(UIFormId.QuitGameForm)) return true;
                if (FormOf(UIFormId.GamePauseForm) is { } pause && m_Frames % 30 == 0) Press(pause.SceneObject, "Content/MenuBtn");
                return false;
            case EndScreenAction.Pause:
                return IsOpen(UIFormId.GamePauseForm);
            case EndScreenAction.Help:
                return IsOpen(UIFormId.HelpForm);
            default:
                return true;
        }
    }

    /// <summary>
    /// The result's advertisement gems as a watched video pays them: the reward popup over the result; for the
    /// flight, its collect button and a moment of the gems on their way to the result's counter.
    /// </summary>
    private bool RewardStep()
    {
        if (FormOf(UIFormId.ResultForm) is not ResultForm result) return false;
        var popup = GameEntryBase.UI?.GetUIForm(Numbrick.Screens.Rewards.GetRewardFormTemplate.AssetPath);
        bool popupOpen = popup is { IsOpen: true };
        switch (m_RewardStep)
        {
            case 0:
                if (++m_WaitFrames < 200) return false;
                Game!.AddGemOnShowForm(Game.Config.AdAddGemByResult, null, result.Parts.GemIcon, false, true);
                m_RewardStep = 1;
                m_WaitFrames = 0;
                return false;
            case 1:
                if (!popupOpen || ++m_WaitFrames < 60) return false;
                if (m_Action == EndScreenAction.RewardPopup) return true;
                // The popup shows one collect button or the other, as its advertisement offer stands.
                if (popup!.SceneObject.Find(Numbrick.Screens.Rewards.GetRewardFormTemplate.GetBtnPath) is { ActiveInHierarchy: true }) Press(popup.SceneObject, Numbrick.Screens.Rewards.GetRewardFormTemplate.GetBtnPath);
                else Press(popup.SceneObject, Numbrick.Screens.Rewards.GetRewardFormTemplate.GetBtn1Path);
                m_RewardStep = 2;
                m_WaitFrames = 0;
                return false;
            default:
                // The gems are half way: stop at once rather than after the settling frames.
                if (++m_WaitFrames < 24) return false;
                m_SettledFrames = SettleFrames;
                return true;
        }
    }

    private static bool IsOpen(UIFormId id) => FormOf(id) != null;

    private static MyQZHCanvasForm? FormOf(UIFormId id)
    {
        var form = GameEntryBase.UI?.GetUIForm(MatchEndScreens.PathOf(id));
        return form is { IsOpen: true } ? form.Logic as MyQZHCanvasForm : null;
    }

    private static void Press(Numbrick.Engine.Scenes.SceneObject root, string path) => root.Find(path)?.GetComponent<Button>()?.TryPress();

    public void BuildDrawList(DrawList drawList) => m_Game.BuildDrawList(drawList);

    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() => m_Game.OnQuitRequested();
}
