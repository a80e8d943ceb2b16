using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Data;

using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The pause dialog: the game stands still while it is open; it offers the sound switch, the help dialog, leaving
/// and restarting (through the leave dialog in the paid modes, a confirm box or at once in the free ones), and
/// resumes at the time scale it found, or at normal speed when a speed-up ended meanwhile.
/// </summary>
public sealed class GamePauseForm : MyQZHCanvasForm
{
    private static readonly object s_BoxedId = (int)UIFormId.GamePauseForm;

    private readonly MatchEndScreens m_Screens;
    private SceneObject? m_SoundMask;
    private bool m_Mute;
    private bool m_IsResume;
    private float m_TimeScale = 1f;

    public GamePauseForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    private BrickGameManager Game => m_Screens.Game;

    /// <summary>The time scale a resume restores.</summary>
    public float StoredTimeScale => m_TimeScale;

    public bool IsMuted => m_Mute;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        m_SoundMask = FindChild("Content/SoundBtn/SoundMask");
        FindTransformToBtn("Content/SoundBtn", OnSoundClick);
        FindTransformToBtn("Content/HTPBtn", OnHelpClick);
        FindTransformToBtn("Content/MenuBtn", OnMenuClick);
        FindTransformToBtn("Content/RetryBtn", OnRetryClick);
        FindTransformToBtn("Content/ContinueBtn", OnCloseClick);
        FindTransformToBtn("Content/CloseBtn", OnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_IsResume = true;
        m_TimeScale = MatchTimeScale.Current(Context);
        MatchTimeScale.Set(Context, 0f);
        Log.Info($"Pause: the game stands still; it resumes at time scale {m_TimeScale}.");
        m_Mute = Context.Setting?.GetBool(SoundExtension.MutedKey(SoundComponent.SoundGroupName), false) ?? false;
        m_SoundMask.SetShown(m_Mute);
        if (Game.CurGameMode == GameMode.Stage) StatManager.OnStatLine("line_mode1_stage_pause");
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (m_IsResume && !isShutdown) MatchTimeScale.Set(Context, m_TimeScale);
        m_IsResume = false;
        base.OnClose(isShutdown, userData);
    }

    public override void OnUIChange()
    {
        base.OnUIChange();
        UIChangeEventArgs? args = UIChangeEventArgs;
        if (args == null) return;
        if (args.EventType == UIChangeEventType.CloseUI && args.UserData is int id && id == (int)UIFormId.GamePauseForm) Close(true);
        else if (args.EventType == UIChangeEventType.GameSpeedUp && args.UserData is false) m_TimeScale = 1f;
    }

    public void OnSoundClick()
    {
        PlayBtnSound();
        m_Mute = !m_Mute;
        Context.Sound?.Mute(SoundComponent.SoundGroupName, m_Mute);
        // Stored here too: the sound switch must hold even when the sound group is missing (a silent machine).
        Context.Setting?.SetBool(SoundExtension.MutedKey(SoundComponent.SoundGroupName), m_Mute);
        m_SoundMask.SetShown(m_Mute);
    }

    public void OnHelpClick()
    {
        m_IsResume = false;
        PlayBtnSound();
        MatchEndScreens.Open(UIFormId.HelpForm, new HelpFormData(HelpFormType.Game, m_TimeScale));
        Close(true);
    }

    public void OnMenuClick()
    {
        PlayBtnSound();
        string title = Localised("QuitGameForm.Title");
        if (IsFreeMode(Game.CurGameMode))
        {
            MatchEndScreens.Open(UIFormId.ConfirmForm, new ConfirmFormData(title, LeaveFree, null, Localised("QuitGameForm.Leave")) { IsDestructive = true });
            return;
        }
        MatchEndScreens.Open(UIFormId.QuitGameForm, new QuitGameFormData(title, LeavePaid, null, false));
    }

    public void OnRetryClick()
    {
        PlayBtnSound();
        if (IsFreeMode(Game.CurGameMode))
        {
            Restart();
            return;
        }
        MatchEndScreens.Open(UIFormId.QuitGameForm, new QuitGameFormData(Localised("QuitGameForm.Restart"), PaidRestart, null, true) { ConfirmKey = QuitGameFormData.RestartKey });
    }

    /// <summary>The hundred-ball and daily challenge matches leave and restart without stamina.</summary>
    public static bool IsFreeMode(GameMode mode) => mode is GameMode.HundredBall or GameMode.DailyStageChallenge or GameMode.DailyClassicChallenge;

    private void LeaveFree()
    {
        MatchTimeScale.Set(Context, 1f);
        m_IsResume = false;
        Game.QuitGame();
        AdManager.Instance.PlayGameInterstitialAdByGoHome();
        FireClosePause();
    }

    private void LeavePaid()
    {
        MatchTimeScale.Set(Context, 1f);
        m_IsResume = false;
        Game.QuitGame();
        AdManager.Instance.PlayGameInterstitialAdByGoHome();
        StaminaManager.Instance.CostStamina();
        FireClosePause();
    }

    private void Restart()
    {
        MatchTimeScale.Set(Context, 1f);
        m_IsResume = false;
        Game.ReStartGame();
        FireClosePause();
    }

    /// <summary>The abandoned match is paid; a restart needs one more game's stamina, else the stamina form, then a loss.</summary>
    private void PaidRestart()
    {
        StaminaManager.Instance.CostStamina();
        if (StaminaManager.Instance.CheckEnoughStamina())
        {
            Restart();
            return;
        }
        bool opened = MatchEndScreens.Open(UIFormId.StaminaForm, new StaminaFormData { GameMode = Game.CurGameMode, CloseAction = AfterStaminaForm });
        if (!opened) AfterStaminaForm();
    }

    private void AfterStaminaForm()
    {
        if (StaminaManager.Instance.CheckEnoughStamina())
        {
            Restart();
            return;
        }
        MatchTimeScale.Set(Context, 1f);
        m_IsResume = false;
        FireClosePause();
        // The abandoned match was paid above: the result screen must not charge it again.
        MatchEndScreens.Open(UIFormId.ResultForm, new ResultFormData { IsWin = false, IsStaminaPaid = true });
    }

    private void FireClosePause() =>
        Context.Event?.Fire(typeof(GamePauseForm), UIChangeEventArgs.Create(UIChangeEventType.CloseUI, s_BoxedId));

    private string Localised(string key) => Context.Localization?.GetString(key) ?? key;
}
