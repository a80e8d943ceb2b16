using System.Numerics;
using Numbrick.Data;
using Numbrick.Play.Board;

namespace Numbrick.Screens.Input;

/// <summary>
/// The match screen's input gate: turns board drags and aim-slider moves into rules-engine commands while the
/// <see cref="GameDragStatus"/> bits allow it, and opens and closes itself on the turn and game reports. Every
/// change of the bits re-evaluates the live controls. Main thread only; touch events and reports arrive from the
/// frame loop's event dispatch.
/// </summary>
public sealed class MatchInputGate
{
    /// <summary>The bits that block the board: 1350.</summary>
    public const GameDragStatus BoardBlockMask = GameDragStatus.UIPrepare | GameDragStatus.Slider
        | GameDragStatus.DragCancel | GameDragStatus.TurnStart | GameDragStatus.GameEnd;

    /// <summary>The bits that block the slider: 1362.</summary>
    public const GameDragStatus SliderBlockMask = GameDragStatus.UIPrepare | GameDragStatus.Drag
        | GameDragStatus.DragCancel | GameDragStatus.TurnStart | GameDragStatus.GameEnd;

    /// <summary>The slider's rest value: the launcher straight up.</summary>
    public const float StraightUp = 90f;

    /// <summary>Where the slider sits while it may be used (the start-of-game place).</summary>
    public static readonly Vector3 AimSliderPosition = new(0f, 63f, 0f);

    private static readonly Vector3 s_TurnSliderPosition = new(0f, 12f, 0f);

    private readonly IMatchInputEngine m_Engine;
    private readonly IMatchInputView m_View;
    private readonly IAimSlider m_Slider;
    private readonly IMatchGateHooks m_Hooks;
    private readonly float m_MinAngle;
    private readonly float m_MaxAngle;

#pragma warning disable IDE1006 // Names as the design documents give them
    private GameDragStatus mGameDragStatus;
    private bool mCancelSlider;
    private bool mInitSliderVaule;
#pragma warning restore IDE1006

    public MatchInputGate(IMatchInputEngine engine, IMatchInputView view, IAimSlider slider, IMatchGateHooks hooks,
        float minAngle, float maxAngle)
    {
        m_Engine = engine ?? throw new ArgumentNullException(nameof(engine));
        m_View = view ?? throw new ArgumentNullException(nameof(view));
        m_Slider = slider ?? throw new ArgumentNullException(nameof(slider));
        m_Hooks = hooks ?? throw new ArgumentNullException(nameof(hooks));
        m_MinAngle = minAngle;
        m_MaxAngle = maxAngle;
    }

    public GameDragStatus Status => mGameDragStatus;

    /// <summary>Set just before a lightning prop strikes: its board re-check's turn report is swallowed.</summary>
    public bool IsUseLightning { get; set; }

    /// <summary>Set when the undo prop was used in this turn.</summary>
    public bool TurnProp { get; set; }

    public void AddGameDragStatus(GameDragStatus status)
    {
        GameDragStatus next = mGameDragStatus | status;
        if (next == mGameDragStatus) return;
        mGameDragStatus = next;
        CheckStatus();
    }

    public void DelGameDragStatus(GameDragStatus status)
    {
        GameDragStatus next = mGameDragStatus & ~status;
        if (next == mGameDragStatus) return;
        mGameDragStatus = next;
        CheckStatus();
    }

    /// <summary>True when any of the given bits is set.</summary>
    public bool HadGameDragStatus(GameDragStatus status) => (mGameDragStatus & status) != 0;

    /// <summary>Re-evaluates which controls are live.</summary>
    public void CheckStatus()
    {
        if (HadGameDragStatus(GameDragStatus.TurnStart))
        {
            TurnStartEvent();
            m_View.DragAreaEnabled = false;
            return;
        }

        m_View.SetTurnButtonsShown(false);
        m_View.IsClickBtn = mGameDragStatus != GameDragStatus.None
            && !HadGameDragStatus(GameDragStatus.Slider) && !HadGameDragStatus(GameDragStatus.UIPrepare);
        if (m_View.DragAreaEnabled) return;
        if (mGameDragStatus == GameDragStatus.None || HadGameDragStatus(GameDragStatus.UIPrepare))
            m_View.DragAreaEnabled = true;
    }

    public void OnBeginDrag()
    {
        m_View.HideGuideText();
        if (m_View.IsCannonTextShowing)
        {
            m_Engine.StartCannonTurnEndCountdown();
            m_View.SetCannonButtonsInteractable(true);
        }
        m_View.HideCannonText();
        m_View.HideTipsNode();
        DelGameDragStatus(GameDragStatus.UIPrepare);
        if (HadGameDragStatus(BoardBlockMask)) return;
        AddGameDragStatus(GameDragStatus.Drag);
        m_Engine.PlayerOnStartDrag();
    }

    /// <param name="screenPosition">The finger in screen pixels.</param>
    public void OnDrag(Vector2 screenPosition)
    {
        Vector3 world = m_View.ScreenToWorld(screenPosition);
        var marker = new Vector3(world.X, world.Y, 0f);
        m_View.PlaceMouseMarker(marker);
        if (!m_Engine.TryGetWallBand(out float bottomY, out float topY)) return;

        if (marker.Y > bottomY && marker.Y < topY)
        {
            DelGameDragStatus(GameDragStatus.DragCancel);
            if (HadGameDragStatus(BoardBlockMask)) return;
            m_Engine.PlayerOnDrag(world);
            if (m_Engine.IsCannonMode) m_Engine.PlayerShootBall();
            return;
        }

        // Once the drag is cancelled the mask holds DragCancel, so further moves outside do nothing.
        if (HadGameDragStatus(BoardBlockMask)) return;
        AddGameDragStatus(GameDragStatus.DragCancel);
        m_Engine.PlayerOnDragCancel();
    }

    public void OnEndDrag()
    {
        bool blocked = HadGameDragStatus(BoardBlockMask);
        DelGameDragStatus(GameDragStatus.Drag);
        if (blocked)
        {
            DelGameDragStatus(GameDragStatus.DragCancel);
            return;
        }
        if (m_Engine.IsCannonMode) return;
        AddGameDragStatus(GameDragStatus.TurnStart);
        m_Engine.PlayerShootBall();
    }

    public void OnSliderBeginDrag()
    {
        m_View.HideGuideText();
        DelGameDragStatus(GameDragStatus.UIPrepare);
        if (HadGameDragStatus(SliderBlockMask)) return;
        AddGameDragStatus(GameDragStatus.Slider);
        m_Engine.PlayerOnStartDrag();
    }

    public void OnSliderValueChanged(float value)
    {
        // A reset's own write (after a cancel or not) never moves the launcher.
        if (mCancelSlider || mInitSliderVaule) return;
        if (HadGameDragStatus(SliderBlockMask)) return;
        m_Engine.SetPlayerAngle(value);
    }

    public void OnSliderEndDrag()
    {
        if (HadGameDragStatus(SliderBlockMask)) return;
        DelGameDragStatus(GameDragStatus.Slider);
        AddGameDragStatus(GameDragStatus.TurnStart);
        m_Engine.PlayerShootBall();
    }

    /// <summary>
    /// The slider drag left its band (called once when it leaves and once more when the finger lifts).
    /// </summary>
    public void OnCancelDrag()
    {
        mCancelSlider = true;
        ResetSliderView();
        m_Engine.PlayerOnDragCancel();
        DelGameDragStatus(GameDragStatus.Slider);
    }

    /// <summary>Puts the slider back to straight up without moving the launcher.</summary>
    public void ResetSliderView()
    {
        // The write notifies inside itself when it changes the value, so the swallow flags are armed only for
        // the write and dropped after it: a reset that changes nothing (the slider already at 90, a second cancel
        // when the finger lifts) leaves no flag behind to eat the player's next real aim move.
        mInitSliderVaule = true;
        m_Slider.SetRange(m_MinAngle, m_MaxAngle);
        m_Slider.Value = StraightUp;
        mInitSliderVaule = false;
        mCancelSlider = false;
    }

    public void TurnStartEvent()
    {
        if (m_Engine.IsCannonMode)
        {
            m_View.SetNormalNodeShown(false);
            m_View.SetCannonNodeShown(true);
            return;
        }
        m_View.SetNormalNodeShown(true);
        m_View.SetCannonNodeShown(false);
        m_Slider.NodeShown = false;
        m_View.SetTurnButtonsShown(true);
        m_View.SetPropRowShown(false);
        m_Slider.SetLocalPosition(s_TurnSliderPosition);
    }

    /// <summary>The game-status report; a null payload is ignored.</summary>
    public void OnGameStatus(GameTurnEndStatusData? data)
    {
        if (data == null) return;
        if (data.IsTurnEnd || data.IsShowWarning) GameTurnEndEvent();
        if (data.IsWin || data.IsGameOver)
        {
            AddGameDragStatus(GameDragStatus.GameEnd);
            GameEndEvent();
        }
        if (data.IsRestoreGame) RestoreGameEvent();
    }

    public void GameTurnEndEvent()
    {
        if (IsUseLightning)
        {
            IsUseLightning = false;
            return;
        }
        DelGameDragStatus(GameDragStatus.TurnStart);
        ResetSliderView();
        m_Hooks.RefreshLineText();
        m_View.SetPropRowShown(true);
        ShowSliderIfAimable();
        if (TurnProp)
        {
            TurnProp = false;
            m_Slider.ComponentEnabled = true;
            return;
        }
        m_Hooks.SetPropButtonsNormal();
    }

    public void GameEndEvent()
    {
        m_Hooks.ClearPropGuideFlag();
        m_View.SetPropRowShown(true);
    }

    /// <summary>After a revive, or the result screen's next and retry.</summary>
    public void RestoreGameEvent()
    {
        DelGameDragStatus(GameDragStatus.GameEnd);
        m_Engine.ResetGamePlayer();
        m_Hooks.ResumeGameEvent();
        if (m_Engine.IsCannonMode) m_Hooks.ResetCannonProps();
    }

    /// <summary>The rules engine restarted the current game in place.</summary>
    public void ReStartGameEvent()
    {
        mGameDragStatus = GameDragStatus.UIPrepare;
        CheckStatus();
        m_View.SetPropRowShown(true);
        ResetSliderView();
        m_Hooks.ResetCannonProps();
        m_Hooks.ReloadPropViews();
    }

    /// <summary>The start-of-game refresh's part: preparing, and the slider back in sight outside the cannon mode.</summary>
    public void OnGameStarted()
    {
        AddGameDragStatus(GameDragStatus.UIPrepare);
        ShowSliderIfAimable();
    }

    /// <summary>The screen closes: nothing in progress, without re-evaluating the controls.</summary>
    public void OnClose()
    {
        mGameDragStatus = GameDragStatus.None;
        IsUseLightning = false;
        TurnProp = false;
        mCancelSlider = false;
        mInitSliderVaule = false;
    }

    // The turn-start layout hides the slider; it comes back whenever the next aim may use it.
    private void ShowSliderIfAimable()
    {
        if (m_Engine.IsCannonMode) return;
        const GameDragStatus blocking = SliderBlockMask & ~GameDragStatus.UIPrepare;
        if (HadGameDragStatus(blocking)) return;
        m_Slider.SetLocalPosition(AimSliderPosition);
        m_Slider.NodeShown = true;
    }
}
