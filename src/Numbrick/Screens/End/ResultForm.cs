/*
 * Carries the player from the end of a match to the next choice. OnInit finds the parts and
 * attaches listeners once; OnOpen then works out win or loss from its argument, refreshes counters
 * and timers, shows what belongs to the game mode, records the outcome and charges a loss. The
 * leaving handlers copy the ids they need, close the form, then start or quit the game and, except
 * after the last stage, ask for an interstitial. OnClose settles unpaid rewards from the match
 * still held by Game, so closing has to come before that match is replaced.
 */
using System.Globalization;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The popup that ends every match: the outcome per mode, the stamina cost of a loss, next, retry and home with
/// their interstitials, the match's analytics and counters, and the shortcuts to the meta forms. The bars and
/// what they pay are in the other half of the class. Reused between openings; each opening sets everything it shows.
/// </summary>
public sealed partial class ResultForm : MyQZHCanvasForm
{
    public const int SettlementSound = 7;
    public const int FailSound = 12;
    public const int StarSound = 18;
    public const float CloseButtonDelay = 3f;

    private readonly MatchEndScreens m_Screens;
    private readonly ResultParts m_Parts = new();

    private bool m_IsWin;
    private int m_CurStageId;
    private StageData? m_StageData;
    /// <summary>
    /// Completed runs of the clear clip in this opening; PlayClearAnim sets it back to zero.
    /// </summary>
    private int m_ClearAnimPlayCount;
    private TimerHandle m_CloseBtnTimer;
    private TimerHandle m_OnlineTimer;
    private Tween m_DailyStageLightTween;
    private Tween m_DailyClassicLightTween;
    /// <summary>
    /// This delegate and the next are made once in OnInit and handed to the timers again at each
    /// opening.
    /// </summary>
    private Action? m_ShowCloseButton;
    private Action? m_RefreshOnlineView;

    /// <summary>None: the result is left only by one of its own choices, so the back key never skips them, even once the close cross shows.</summary>
    public override Button? BackButton => null;

    public ResultForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    /// <summary>
    /// Read through m_Screens at each use instead of being kept, so the form holds no game
    /// reference of its own.
    /// </summary>
    private BrickGameManager Game => m_Screens.Game;

    /// <summary>The outcome of the current opening.</summary>
    public bool IsWin => m_IsWin;

    /// <summary>The parts found when the form was made (exposed for tests).</summary>
    internal ResultParts Parts => m_Parts;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The parts must be found before BindButtons and the subscriptions below, which silently
        // skip a part that is null.
        m_Parts.Find(this);
        BindButtons();
        m_ShowCloseButton = () => m_Parts.CloseBtn?.SceneObject.SetShown(true);
        m_RefreshOnlineView = RefreshOnlineView;
        if (m_Parts.Diamonds != null) m_Parts.Diamonds.AminEndAction = ResetAssetDepth;
        // Subscribed here and not in OnOpen because the form is reused; subscribing at each
        // opening would run the handlers several times per clip.
        if (m_Parts.ClearAnim != null) m_Parts.ClearAnim.Completed += ClearAnimComplete;
        if (m_Parts.WinAnim != null) m_Parts.WinAnim.Completed += WinAnimComplete;
        if (m_Parts.CannonWinAnim != null) m_Parts.CannonWinAnim.Completed += WinAnimComplete;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        bool staminaPaid = false;
        if (userData is ResultFormData data)
        {
            m_IsWin = data.IsWin;
            staminaPaid = data.IsStaminaPaid;
        }
        else
        {
            // Anything but a boxed true, null included, counts as a loss, and its stamina then
            // counts as not yet paid.
            m_IsWin = userData is true;
        }

        GameMode mode = Game.CurGameMode;
        if (mode == GameMode.Stage) StatManager.OnStatLine(m_IsWin ? "line_mode1_stage_win" : "line_mode1_stage_fail");
        else if (mode == GameMode.Cannon) StatManager.OnStatLine(m_IsWin ? "line_cannon_stage_win" : "line_cannon_stage_fail");
        RefreshOnline();
        ReloadTaskRedDot();
        // Has to be cleared before the mode's content is shown, because a count-up without timers
        // ends at once and sets it again.
        m_IsGetReward = false;
        RefreshAssets();
        // Paired with HideGemCounter in OnClose; both are skipped when the icon is missing.
        if (m_Parts.GemIcon != null) AssetEffectManager.Instance.ShowGemCounter(m_Parts.GemIcon);
        if (m_Parts.AdGemText != null) m_Parts.AdGemText.Content = "+" + Game.Config.AdAddGemByResult.ToString(CultureInfo.InvariantCulture);
        ShowCloseButton();
        if (mode == GameMode.Stage) SendStageEvent(m_IsWin ? "finish_show" : "fail_show", Game.CurStage);

        m_Parts.Finger.SetShown(false);
        m_Parts.StageNode.SetShown(mode == GameMode.Stage);
        m_Parts.CannonNode.SetShown(mode == GameMode.Cannon);
        if (mode == GameMode.Stage && m_IsWin) PlayClearAnim();
        ShowModeNodes(mode);
        ShowModeContent(mode);
        ShowButtons(mode);
        Bookkeep(mode);
        // A loss costs stamina unless the mode is hundred-ball or the payload says it was taken
        // already. A lost cannon level opened with a plain false is charged; the same loss with
        // IsStaminaPaid set is not.
        if (!m_IsWin && mode != GameMode.HundredBall && !staminaPaid) StaminaManager.Instance.CostStamina();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Comes first because it needs the star bar and the count-up as the animation left them. A
        // shutdown pays nothing.
        if (!isShutdown) CheckHasReward();
        TimerRegistry? timers = Context.Timers;
        if (timers != null)
        {
            // The count-up timer must not survive the payment above: its end step would bank the
            // same score again without looking at m_IsGetReward.
            timers.Cancel(ref m_HundredBallAnimTimer);
            timers.Cancel(ref m_CannonBallAnimTimer);
            timers.Cancel(ref m_BoxAnimTimer);
            timers.Cancel(ref m_CloseBtnTimer);
            timers.Cancel(ref m_OnlineTimer);
        }
        m_StageStarTweener.Kill();
        EndCannonStars();
        m_DailyStageLightTween.Kill();
        m_DailyClassicLightTween.Kill();
        m_BoxLabelTween.Kill();
        StopFormRoutines();
        // Raises left open by this opening are forgotten, so the first one of the next opening
        // starts from zero and lifts the counter.
        m_ShowDepthCount = 0;
        if (m_Parts.GemIcon != null) AssetEffectManager.Instance.HideGemCounter(m_Parts.GemIcon);
        base.OnClose(isShutdown, userData);
    }

    public override void OnUIChange()
    {
        base.OnUIChange();
        UIChangeEventArgs? args = UIChangeEventArgs;
        if (args == null) return;
        switch (args.EventType)
        {
            case UIChangeEventType.RefreshTaskRedDotUI:
                ReloadTaskRedDot();
                break;
            case UIChangeEventType.ShowAssetDepth:
                ShowAssetDepth();
                break;
            case UIChangeEventType.ResetAssetDepth:
                ResetAssetDepth();
                break;
        }
    }

    /// <summary>Leaves for the home screen.</summary>
    public override void OnCloseClick()
    {
        if (IsClickBtn) return;
        // Mode and stage are copied before the form closes and the game quits, so the event below
        // names the match that just ended.
        GameMode mode = Game.CurGameMode;
        int stage = Game.CurStage;
        base.OnCloseClick();
        if (mode == GameMode.Stage) SendStageEvent(m_IsWin ? "finish_back" : "fail_back", stage);
        else if (mode == GameMode.Classic) Game.ClearClassicData();
        Game.QuitGame();
        AdManager.Instance.PlayGameInterstitialAdByGoHome();
    }

    /// <summary>The next stage; on the last stage, home instead, so the match is never left blocked.</summary>
    public void OnNextClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
        if (Game.CurGameMode == GameMode.Stage)
        {
            StatManager.OnStatLine("line_mode1_stage_win_next");
            SendStageEvent("finish_next", m_CurStageId);
        }
        // With a last stage of 100, stage 99 goes on to StartGame(100), while stage 100 closes,
        // quits to home and shows no interstitial.
        if (m_CurStageId >= LastStageId)
        {
            Log.Info($"Stage {m_CurStageId} is the last stage; next leads home.");
            Close(true);
            Game.QuitGame();
            return;
        }
        // Copied before closing; the interstitial below is given the finished stage, not the one
        // being started.
        int stage = m_CurStageId;
        // Closing comes before StartGame because CheckHasReward reads mode, score and stored
        // totals from Game, which must still describe the finished match.
        Close(true);
        Game.StartGame(stage + 1, Game.CurGameMode, 0);
        MatchEndScreens.FireRestoreGame(Context);
        AdManager.Instance.PlayGameInterstitialAd(stage, "cp_002");
    }

    public void OnCannonNextClick()
    {
        // At or beyond the last cannon level the click does nothing and the result stays open,
        // where OnNextClick would lead home.
        if (IsClickBtn || m_CurStageId >= LastCannonId) return;
        StatManager.OnStatLine("line_cannon_stage_win_next");
        int level = m_CurStageId;
        Close(true);
        Game.StartGame(level + 1, GameMode.Cannon, 0);
        MatchEndScreens.FireRestoreGame(Context);
        AdManager.Instance.PlayGameInterstitialAd(level, "cp_002");
    }

    /// <summary>Plays the same level or mode again; without stamina the stamina form opens instead.</summary>
    public void OnRetryClick()
    {
        if (IsClickBtn) return;
        GameMode mode = Game.CurGameMode;
        // Only checked here, not spent: a loss is charged when its result opens. On a shortage the
        // method returns before closing, so the result stays beneath the stamina form.
        if (!StaminaManager.Instance.CheckEnoughStamina())
        {
            MatchEndScreens.Open(UIFormId.StaminaForm, new StaminaFormData { GameMode = mode });
            return;
        }
        // The match being replayed, whatever mode it is: the stage id of an earlier stage result would pace the wrong level.
        int stage = Game.CurStage;
        if (mode == GameMode.Stage)
        {
            StatManager.OnEvent("line_mode1_stage_fail_retry");
            SendStageEvent("fail_retry", stage);
        }
        else if (mode == GameMode.Cannon)
        {
            StatManager.OnEvent("line_cannon_stage_fail_retry");
        }
        PlayBtnSound();
        Close(true);
        Game.ReStartGame();
        MatchEndScreens.FireRestoreGame(Context);
        AdManager.Instance.PlayGameInterstitialAd(stage, "cp_001");
    }

    public void OnFreeGemClick()
    {
        if (IsClickBtn) return;
        StatManager.OnEvent("Result_click_online");
        PlayBtnSound();
        MatchEndScreens.Open(UIFormId.FreeDiamondsForm, new FreeDiamondsFormData { GemTransform = m_Parts.GemIcon });
    }

    public void OnTaskClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
        MatchEndScreens.Open(UIFormId.TaskForm, new TaskFormData { TaskFormType = TaskFormType.Task, IsGameResultForm = true });
    }

    public void OnStaminaClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
        MatchEndScreens.Open(UIFormId.StaminaForm, new StaminaFormData { GameMode = Game.CurGameMode });
    }

    /// <summary>The skins page of the shop; the template may bind a control to it.</summary>
    public void OnSkinClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
        StatManager.OnEvent("Result_click_skin");
        MatchEndScreens.Open(UIFormId.ShopForm, new SkinDataForm { IsGuideing = false });
    }

    /// <summary>
    /// The last id in the reward table when there is one, otherwise the game's own maximum;
    /// LastCannonId works the same way.
    /// </summary>
    private int LastStageId => Game.StageRewards?.LastStageId ?? Game.MaxStageNum;

    private int LastCannonId => Game.StageRewards?.LastCannonId ?? Game.MaxCannonNum;

    private void BindButtons()
    {
        Bind(m_Parts.CloseBtn, OnCloseClick);
        Bind(m_Parts.NextBtn, OnNextClick);
        Bind(m_Parts.CannonNextBtn, OnCannonNextClick);
        Bind(m_Parts.GetBtn, OnGetClick);
        // Both retry buttons share one handler; the template places one beside the next button and
        // the other alone in the middle.
        Bind(m_Parts.RetryBtn, OnRetryClick);
        Bind(m_Parts.RetryBtn1, OnRetryClick);
        Bind(m_Parts.FreeGemBtn, OnFreeGemClick);
        Bind(m_Parts.TaskBtn, OnTaskClick);
        Bind(m_Parts.AdGemBtn, OnAdGemClick);
        Bind(m_Parts.GemButton, OnGemAddClick);
        Bind(m_Parts.StaminaButton, OnStaminaClick);
        Bind(m_Parts.BoxButton, OnOpenBoxClick);
    }

    /// <summary>
    /// A button missing from the tree is skipped, so its action just cannot be reached.
    /// </summary>
    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action);

    private void ShowCloseButton()
    {
        // A loss shows the cross at once. A win hides it and brings it up after 3 seconds, which
        // gives the rewards time to be seen.
        m_Parts.CloseBtn?.SceneObject.SetShown(!m_IsWin);
        TimerRegistry? timers = Context.Timers;
        if (timers == null) return;
        // Cancelled even for a loss, so a timer from an earlier win cannot act on this opening.
        timers.Cancel(ref m_CloseBtnTimer);
        if (m_IsWin) m_CloseBtnTimer = timers.After(CloseButtonDelay, m_ShowCloseButton!);
    }

    private void PlayClearAnim()
    {
        m_ClearAnimPlayCount = 0;
        ClipPlayer? clear = m_Parts.ClearAnim;
        if (clear == null) return;
        clear.SetToSetupPose();
        clear.Play("wait_1");
    }

    private void ClearAnimComplete(ClipPlayer player, string clipName, bool interrupted)
    {
        // Only a clip that ran to its end on a usable form counts; otherwise a stopped clip would
        // start itself again after the form has closed.
        if (interrupted || clipName != "wait_1" || !Available) return;
        m_ClearAnimPlayCount++;
        // The clip runs four times in all: completions 1, 2 and 3 each start it again, and the
        // fourth falls through to the resting pose.
        if (m_ClearAnimPlayCount <= 3)
        {
            player.Play("wait_1");
            return;
        }
        player.SetToSetupPose();
        player.SetEmptyAnimation();
    }

    private void WinAnimComplete(ClipPlayer player, string clipName, bool interrupted)
    {
        if (interrupted || clipName != "wait_1" || !Available) return;
        // Shared by the ordinary and the cannon win animation: the entrance plays once, then the
        // second clip loops until something else replaces it.
        player.Play("wait_2", loop: true);
    }

    /// <summary>
    /// Wins are recorded per mode, with 0 stars when there is no stage record. Of the losses only
    /// classic is recorded, with its score; hundred-ball adds nothing here.
    /// </summary>
    private void Bookkeep(GameMode mode)
    {
        QZPlayerDataManager counters = QZPlayerDataManager.Instance;
        if (m_IsWin)
        {
            switch (mode)
            {
                case GameMode.Stage:
                    StatManager.StatGamePass(m_CurStageId, GameMode.Stage, m_StageData?.StarNum ?? 0);
                    counters.AddValue(1, 1);
                    break;
                case GameMode.DailyStageChallenge:
                case GameMode.DailyClassicChallenge:
                    counters.AddValue(3, 1);
                    break;
                case GameMode.Cannon:
                    StatManager.StatGamePass(m_CurStageId, GameMode.Cannon, m_StageData?.StarNum ?? 0);
                    counters.AddValue(2, 1);
                    break;
            }
        }
        else if (mode == GameMode.Classic)
        {
            StatManager.StatGamePass(0, GameMode.Classic, Game.Score);
        }
    }

    /// <summary>
    /// Switches both next buttons together, since only the mode decides which one is on show.
    /// StageStarAnim turns them on after the last star.
    /// </summary>
    private void SetNextInteractable(bool interactable)
    {
        if (m_Parts.NextBtn != null) m_Parts.NextBtn.Interactable = interactable;
        if (m_Parts.CannonNextBtn != null) m_Parts.CannonNextBtn.Interactable = interactable;
    }

    private void RefreshOnline()
    {
        TimerRegistry? timers = Context.Timers;
        if (timers != null)
        {
            // The old timer is cancelled before a new one starts, so reopening does not leave two
            // ticking.
            timers.Cancel(ref m_OnlineTimer);
            m_OnlineTimer = timers.Every(1f, m_RefreshOnlineView!);
        }
        // The timer's first tick is a second away, so the view is drawn once right now.
        RefreshOnlineView();
    }

    /// <summary>The online-gem shortcut: the red dot when a slot is collectable or none is left, else the next slot's countdown.</summary>
    private void RefreshOnlineView()
    {
        FreeDiamondsManager gems = FreeDiamondsManager.Instance;
        FreeDiamondsData? next = null;
        if (!gems.HadCanCollectReward())
        {
            IReadOnlyList<Numbrick.Data.DataTables.QZFreeDiamondsInfo> rows = gems.Infos;
            // Takes the first slot in table order that is uncollected and has at least 1 left, not
            // the one with the shortest wait. Uncollected slots at 0, 45 and 20 give the one at
            // 45; an id without data does not match and is passed over.
            for (int i = 0; i < rows.Count && next == null; i++)
                if (gems.GetFreeDiamondsData(rows[i].Id) is { Time: >= 1, IsCollect: false } slot) next = slot;
        }
        m_Parts.FreeGemRedDot.SetShown(next == null);
        m_Parts.OnlineText?.SceneObject.SetShown(next != null);
        if (next != null && m_Parts.OnlineText != null) m_Parts.OnlineText.Content = Numbrick.Screens.Daily.CountdownText.Format(next.Time);
    }

    private void ReloadTaskRedDot() =>
        m_Parts.TaskRedDot.SetShown(TaskManager.Instance.RedPointNum + ChallengeManager.Instance.RedPointNum > 0);

    private void SendStageEvent(string action, int stageId)
    {
        if (stageId == 1) StatManager.OnEvent("level1_" + action);
        Dictionary<string, string> param = StatManager.StatDict;
        // The dictionary is shared through StatManager, so it is emptied first; a level_name left
        // from an earlier event would make Add throw. For stage 1, "fail_show" sends
        // level1_fail_show and then level_fail_show with level_name 00001.
        param.Clear();
        param.Add("level_name", LevelName(stageId));
        StatManager.OnEvent("level_" + action, param);
    }

    /// <summary>The stage id as five digits, as the level events name it.</summary>
    public static string LevelName(int stageId) => stageId.ToString("00000", CultureInfo.InvariantCulture);

    private static void SetText(Text? text, int value)
    {
        if (text != null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
