/*
 * Drives a match screen that is kept and reopened. OnInit stores the payload and then prepares
 * input, parts, displays and props; each OnOpen registers the screen with the rules engine, starts
 * the text pulses and runs the start refresh; OnClose undoes this. In between, OnUIChange turns
 * notifications into refreshes, and button clicks go to the engine, the advertisement service or
 * another form. The steps share m_Data, read through Game, and m_Gate, the input side. Either may
 * be null, so calls on them are conditional and the screen still opens without an engine.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Platform;
using Numbrick.Screens.Guides;
using Numbrick.Screens.End;
using Numbrick.Screens.Input;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

/// <summary>
/// The match screen: the only source of play input, the mode bars, the brick labels and floaters, the bottom
/// banner and the pause, help and recall buttons. Created once from its template and reused: each open registers
/// it with the rules engine, each close hands the engine no screen. Main thread only.
/// </summary>
public sealed partial class GameForm : MyQZHCanvasForm
{
    /// <summary>The aim slider's band, in world units about the screen's middle.</summary>
    public const float SliderBandWidth = 7f;

    private const int GameStartSound = 9;

    /// <summary>
    /// Each start refresh puts the slider back here, so a position left by the previous match does
    /// not carry over.
    /// </summary>
    private static readonly Vector3 s_SliderStartPosition = MatchInputGate.AimSliderPosition;

    private MatchInputGate? m_Gate;
    private GameFormOpenData? m_Data;
    private MatchBanner? m_Banner;

    private Button? m_PauseButton;
    private Button? m_HelpBtn;
    /// <summary>
    /// Used as two pairs by PlaceTopButtons: slots 0 and 1 for pause and help in one layout, 2 and
    /// 3 in the other.
    /// </summary>
    private readonly Transform?[] m_Pos = new Transform?[GameFormPaths.PosCount];

#pragma warning disable IDE1006 // Names as the design documents give them
    private SceneObject? mNormalNode;
    private SceneObject? mCannonNode;
    private SceneObject? mPropNode;
    private Button? mRecycleButton;
    private Button? mRetreatButton;
    private readonly Button?[] m_PropButtons = new Button?[GameFormPaths.PropButtonCount];
    /// <summary>
    /// Four slots, one for each path in GameFormPaths.CannonButtons; the two lengths must change
    /// together.
    /// </summary>
    private readonly Button?[] m_CannonButtons = new Button?[4];
    private CustomSlider? mSlider;
    private Image? m_SliderHandleImage;

    private EventTrigger? m_DragArea;
    private SceneObject? mMouseNode;
    private Text? mGuideText;
    private Text? mCannonText;
    private TipsNode? mTipsNode;
#pragma warning restore IDE1006
    private SceneObject? m_MaskTouchNode;

    /// <summary>
    /// Both pulses loop without end, so their handles are kept for StartPulses and OnClose to kill
    /// them.
    /// </summary>
    private Tween m_GuidePulse;
    private Tween m_CannonPulse;

    /// <summary>The rules engine the screen was opened with.</summary>
    private BrickGameManager? Game => m_Data?.Game;

    /// <summary>The input gate (exposed for the prop bar and tests).</summary>
    public MatchInputGate Gate => m_Gate ?? throw new InvalidOperationException("The match screen was opened without its rules engine and has no input.");

    /// <summary>
    /// The payload is stored before the other steps because Game reads it. It is taken only here:
    /// OnOpen passes its own userData to the base alone, so a later open with another payload still
    /// plays through the first engine. A payload of another type leaves m_Data null.
    /// </summary>
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Data = userData as GameFormOpenData;
        InitInput();
        FindParts();
        InitDisplays();
        InitProp();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        BrickGameManager? game = Game;
        // A missing engine is logged but does not stop the open. IsMode then answers false for
        // every mode, so the start refresh takes its non-cannon branch.
        if (game == null) Log.Error("GameForm opened without a rules engine; the match cannot be played.");
        else game.SetGameForm(this);
        // The top bar stays open over the match with its content hidden.
        game?.CurPlayerInfoForm?.BgContentShow(false);

        if (m_Data?.BannerAds != null && Context.Timers != null)
        {
            // The banner is made at the first open that has both ads and timers, then reused by
            // later opens.
            m_Banner ??= new MatchBanner(m_Data.BannerAds, Context.Timers);
            m_Banner.Open();
        }

        m_Gate?.ResetSliderView();
        StartPulses();
        // Opening counts as a true level start, so guides are due here just as on the StartGame
        // notification.
        StartGameEvent();
        SetSliderHandleSkin();
        PlaceTopButtons();
        m_CountDownNode?.SetShown(IsMode(GameMode.Classic) || IsMode(GameMode.DailyClassicChallenge));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The pattern gives true only for a PlatformComponent whose flag is set; a null or
        // different platform gives false.
        m_Banner?.Close(GameEntryBase.Platform is PlatformComponent { KeepsBannerOnClose: true });
        OnPropClose();

        // Pulses die before the guide text's scale is reset below; a live tween would overwrite
        // the reset.
        m_GuidePulse.Kill();
        m_CannonPulse.Kill();
        m_Gate?.OnClose();
        mPropNode?.SetShown(true);
        mGuideText?.SceneObject.SetShown(false);
        mCannonText?.SceneObject.SetShown(false);
        mTipsNode?.SceneObject.SetShown(false);
        // A pulse killed mid-swing leaves the text somewhere between 1 and 1.1, so it is put back
        // to 1 for the next open. Pulse keeps the Z it finds, so the 0 set here carries on.
        if (mGuideText != null) mGuideText.Transform.LocalScale = new Vector3(1f, 1f, 0f);

        CloseDisplays();
        m_Data?.CameraFit?.Reset();
        // The engine lets go of the screen only after props, input and displays have been closed.
        Game?.ClearGameForm();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The start-of-game refresh: at open, on the start notification and after a restore.</summary>
    public void StartGameEvent() => StartGameEvent(introduceLevel: true);

    /// <param name="introduceLevel">
    /// The level truly starts: its prop guides, the first stage's drag hint and the cannon tip are due. A restored
    /// board (a revive, or next and retry after their start) refreshes without them, so no guide or tip opens over
    /// a board in play or over the result screen that follows it.
    /// </param>
    private void StartGameEvent(bool introduceLevel)
    {
        // Undoes the lock that GameWin puts on pause and help.
        SetTopButtonsInteractable(true);
        BrickGameManager? game = Game;
        if (game != null) m_Data?.CameraFit?.Fit(game);
        // Configured total less the engine's current count: 10 configured and 3 counted gives 7.
        // Without an engine it is 0.
        int countDown = game == null ? 0 : game.Config.CountDownNum - game.CountDownNum;
        ReloadClassicCountDown(countDown);
        m_Gate?.OnGameStarted();

        if (IsMode(GameMode.Cannon))
        {
            mNormalNode?.SetShown(false);
            mCannonNode?.SetShown(true);
            mCannonText?.SceneObject.SetShown(true);
            if (introduceLevel) CheckBrickGuide();
            RefreshStage();
            SetCannonButtonsInteractable(false);
        }
        else
        {
            mNormalNode?.SetShown(true);
            mCannonNode?.SetShown(false);
            mCannonText?.SceneObject.SetShown(false);
            // The screen is reused, so a tip left from a cannon match must be hidden when another
            // mode starts.
            mTipsNode?.SceneObject.SetShown(false);
            if (IsMode(GameMode.Stage))
            {
                RefreshStage();
                if (introduceLevel) CheckPropGuide();
            }
            // Runs for either value of introduceLevel, but not in cannon mode.
            PlayStartAnim();
        }

        // Set in every mode, yet not visible in cannon mode, because the prop node sits under the
        // normal node hidden above.
        mPropNode?.SetShown(true);
        RefreshScore();
        ReloadPropView();
        if (mSlider != null) mSlider.Transform.LocalPosition = s_SliderStartPosition;
        m_SpeedUpNode?.SetShown(false);
    }

    /// <summary>
    /// Payloads are checked by type: a case whose payload has the wrong type does nothing, and
    /// event types not listed are ignored after the base has seen them.
    /// </summary>
    public override void OnUIChange()
    {
        base.OnUIChange();
        UIChangeEventArgs? args = UIChangeEventArgs;
        if (args == null) return;
        switch (args.EventType)
        {
            case UIChangeEventType.GameStatus:
                // Unlike the other payload cases, this one still calls the gate, with null, when
                // the payload is of another type.
                m_Gate?.OnGameStatus(args.UserData as GameTurnEndStatusData);
                break;
            case UIChangeEventType.RefreshScore:
                RefreshScore();
                break;
            case UIChangeEventType.RefreshLineText:
                RefreshLineText();
                break;
            case UIChangeEventType.StartGame:
                StartGameEvent();
                break;
            case UIChangeEventType.RestoreGame:
                // A restore goes to the gate rather than to StartGameEvent, whose public form
                // would introduce the level again.
                m_Gate?.ReStartGameEvent();
                break;
            case UIChangeEventType.GameSpeedUp:
                if (args.UserData is bool speedUp) m_SpeedUpNode?.SetShown(speedUp);
                break;
            case UIChangeEventType.GameWin:
                // Pause and help stay locked until the next start refresh.
                SetTopButtonsInteractable(false);
                break;
            case UIChangeEventType.CanonUsePropEnd:
                if (args.UserData is PropId endedProp) CanonUsePropEndEvent(endedProp);
                break;
            case UIChangeEventType.PropGuideCloseUI:
                if (args.UserData is PropGuideData guide) TriggerPropGuide(guide);
                break;
            case UIChangeEventType.PropReloadCount:
            case UIChangeEventType.RefreshAsset:
                ReloadPropView();
                break;
            case UIChangeEventType.PropGuideShow:
                // The template makes this node a transparent image stretched over the whole
                // content, so it is taken away when a guide shows.
                m_MaskTouchNode?.SetShown(false);
                break;
        }
    }

    private void OnPauseClick()
    {
        PlayBtnSound();
        UiManager.Instance.OpenUIForm(UIFormId.GamePauseForm);
    }

    private void OnHelpBtnClick()
    {
        PlayBtnSound();
        int mode = Game == null ? 0 : (int)Game.CurGameMode;
        // Modes are numbered from 1 in the event name: enum value 0, also used without an engine,
        // gives "Stage_mode1_Guid".
        StatManager.OnEvent(QZString.Format("Stage_mode{0}_Guid", mode + 1));
        // Hands over the time scale in force at the click, or 1 when there is no time service.
        UiManager.Instance.OpenUIForm(UIFormId.HelpForm, new HelpFormData(HelpFormType.Game, Context.Time?.TimeScale ?? 1f));
    }

    private void OnRecycleButtonClick()
    {
        PlayBtnSound();
        // IsClickBtn is shared with the add-ball button: while it is up, either button only makes
        // its sound.
        if (IsClickBtn) return;
        IsClickBtn = true;
        Game?.RecycleAllBall();
    }

    /// <summary>The add-ball advertisement; a template may bind it.</summary>
    public void OnAddBallButtonClick()
    {
        PlayBtnSound();
        if (IsClickBtn) return;
        // Raised before the advertisement is requested, so a second tap cannot request another;
        // OnAddBallAdAnswer lowers it.
        IsClickBtn = true;
        if (IsMode(GameMode.HundredBall)) StatManager.OnEvent("M100balls_Ad_Click");
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, "sp_001", 0, 0), OnAddBallAdAnswer);
    }

    private void OnAddBallAdAnswer(bool success, AdResultsData result)
    {
        BrickGameManager? game = Game;
        if (success && game != null) game.AdAdBall(game.Config.AdAddBallCount);
        // Lowered on failure too, or a failed advertisement would leave the button dead.
        IsClickBtn = false;
    }

    /// <summary>The button at the path with the action on its click; null (logged) when the template lacks it.</summary>
    private Button? BindButton(string path, Action action)
    {
        Button? button = FindTransform<Button>(path);
        button?.OnClick.AddListener(action);
        return button;
    }

    private bool IsMode(GameMode mode) => Game != null && Game.CurGameMode == mode;

    private void StartPulses()
    {
        TweenRunner? tweens = Context.Tweens;
        if (tweens == null) return;
        // Kills first because every open comes through here; otherwise two endless tweens could
        // scale the same text.
        m_GuidePulse.Kill();
        m_CannonPulse.Kill();
        if (mGuideText != null) m_GuidePulse = Pulse(tweens, mGuideText.Transform);
        if (mCannonText != null) m_CannonPulse = Pulse(tweens, mCannonText.Transform);
    }

    /// <summary>
    /// Yoyo with -1 loops swings to 1.1 and back for ever, one second each way.
    /// </summary>
    private static Tween Pulse(TweenRunner tweens, Transform target) =>
        tweens.Scale(target, new Vector3(1.1f, 1.1f, target.LocalScale.Z), 1f).SetLoops(-1, LoopType.Yoyo);

    /// <summary>
    /// Stage, Classic, Cannon and no engine use slots 0 and 1; HundredBall, for example, uses 2 and
    /// 3. World positions are copied because the marks have a different parent from the buttons. A
    /// missing mark leaves its button where it stands.
    /// </summary>
    private void PlaceTopButtons()
    {
        bool upper = IsMode(GameMode.Stage) || IsMode(GameMode.Classic) || IsMode(GameMode.Cannon) || Game == null;
        Transform? pause = m_Pos[upper ? 0 : 2];
        Transform? help = m_Pos[upper ? 1 : 3];
        if (m_PauseButton != null && pause != null) m_PauseButton.Transform.Position = pause.Position;
        if (m_HelpBtn != null && help != null) m_HelpBtn.Transform.Position = help.Position;
    }

    private void SetTopButtonsInteractable(bool interactable)
    {
        if (m_PauseButton != null) m_PauseButton.Interactable = interactable;
        if (m_HelpBtn != null) m_HelpBtn.Interactable = interactable;
    }
}
