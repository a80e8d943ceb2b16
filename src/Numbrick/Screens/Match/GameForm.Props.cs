using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Play.Stats;
using Numbrick.Platform;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Input;
using Numbrick.Screens.Props;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

/// <summary>
/// The prop row: five slots and the undo button, each paid from stock, with gems or by a rewarded video, locked
/// until the player reaches its stage, grayed after a use until the turn ends; and the prop guide at the start
/// of a stage game, which hands over to the tutorial overlay.
/// </summary>
public sealed partial class GameForm
{
    /// <summary>The props of the five slots, left to right.</summary>
    public static readonly PropId[] PropSlots = { PropId.AddBall, PropId.Lightning, PropId.AimLine, PropId.AddMapLaser, PropId.AddIron };

    /// <summary>The map-brick topics the prop guide introduces when no prop of the row is due.</summary>
    private static readonly PropId[] s_MapTopics = { PropId.MapAddBall, PropId.MapLaser, PropId.MapRise, PropId.MapBomb };

    public const string PropPlaceId = "sp_002";
    public const string PropUnlockKey = "GameForm.PropUnlock";
    public const string GuidePropKey = "GuideProp.Guide";

    /// <summary>The tutorial step index of the prop guide's hand-over.</summary>
    public const int PropGuideStepIndex = 3;

    /// <summary>Game seconds from a lightning click to its strike; every button waits that long.</summary>
    public const float LightningDelay = 1.4f;

    private const float PropBusySeconds = 0.5f;
    private const float TurnBackBusySeconds = 1f;
    private const int LightningSound = 11;

#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly List<PropBtnData> mPropBtns = new(PropSlots.Length);
    private GamePropButton? m_RetreatPropButton;
    private bool mInPropGuide;
    private TimerHandle mLightningAnimTimer;
#pragma warning restore IDE1006
    private TimerHandle m_ClickBtnTimer;
    private int m_PropSession;

    // The game (by the rules engine's number) the prop guide ran in.
    private int m_PropGuideGame;

    /// <summary>A prop guide ran in this game (its lock looks are held until the game ends).</summary>
    public bool InPropGuide => mInPropGuide;

    /// <summary>The five slots in row order.</summary>
    public IReadOnlyList<PropBtnData> PropButtons => mPropBtns;

    public GamePropButton? RetreatPropButton => m_RetreatPropButton;

    private PropDataManager? Props => Game?.Props;

    private IRewardedVideo RewardedVideo => m_Data?.RewardedVideo ?? AdManagerRewardedVideo.Shared;

    private void InitProp()
    {
        m_RetreatPropButton = FindTransform<GamePropButton>(GameFormPaths.RetreatButton);
        if (m_RetreatPropButton != null)
        {
            m_RetreatPropButton.InitUI(Game, Context.Tweens);
            m_RetreatPropButton.SetPropId(PropId.Retreat);
            m_RetreatPropButton.Button?.OnClick.AddListener(OnTurnBackClick);
        }

        for (int i = 0; i < PropSlots.Length; i++)
        {
            GamePropButton? button = FindTransform<GamePropButton>(QZString.Format(GameFormPaths.PropButtonFormat, i + 1));
            if (button == null) continue;
            button.InitUI(Game, Context.Tweens);
            button.SetPropId(PropSlots[i]);
            int slot = mPropBtns.Count;
            button.Button?.OnClick.AddListener(() => OnPropButtonClick(slot));
            mPropBtns.Add(new PropBtnData(PropSlots[i], button));
        }

        InitCannonProps();
    }

    /// <summary>Every prop view from the stock and gems as they are now.</summary>
    public void ReloadPropView()
    {
        for (int i = 0; i < mPropBtns.Count; i++) mPropBtns[i].Button.ReloadUI(mInPropGuide);
        m_RetreatPropButton?.ReloadUI(mInPropGuide);
        ReloadCannonViews();
    }

    public PropBtnData? GetPropBtnData(PropId propId)
    {
        for (int i = 0; i < mPropBtns.Count; i++)
        {
            if (mPropBtns[i].PropId == propId) return mPropBtns[i];
        }
        return null;
    }

    public void OnPropButtonClick(int index)
    {
        if ((uint)index >= (uint)mPropBtns.Count) return;
        PropBtnData slot = mPropBtns[index];
        UsePropByClick(slot.Button, () => UsePropEvent(slot, false), () => UsePropEvent(slot, true), () => UsePropEvent(slot, false));
    }

    public void OnTurnBackClick()
    {
        if (m_RetreatPropButton == null) return;
        UsePropByClick(m_RetreatPropButton, UseTurnBackEvent, () =>
        {
            StatManager.OnEvent("Stage_Buyundo_Click");
            UseTurnBackEvent();
        }, UseTurnBackEvent);
    }

    /// <summary>
    /// The click of a slot or the undo button. Stock and gems are checked again here rather than trusted from the
    /// view, which a balance change redraws only an update later; a spend the inventory refuses applies nothing.
    /// </summary>
    public void UsePropByClick(GamePropButton button, Action adAction, Action buyAction, Action useAction)
    {
        PlayBtnSound();
        if (mInPropGuide) FireUIChange(UIChangeEventType.GuideStep, null);
        // A tap on a slot that is visibly unlocking (the tutorial points at it) finds it unlocked.
        button.FinishUnlock();
        if (button.IsLock)
        {
            int stage = button.UIData?.Info.StageId ?? 0;
            string text = Context.Localization?.GetString(PropUnlockKey, stage) ?? PropUnlockKey;
            UiManager.Instance.OpenUIForm(UIFormId.MsgDialog, text);
            return;
        }
        if (IsClickBtn || button.IsGray) return;
        PropDataManager? props = Props;
        if (props == null || button.UIData == null)
        {
            Log.Warning($"The prop {button.PropId} cannot be used: the prop inventory or its row is missing.");
            return;
        }

        PayAndUse(props, (PropId)button.UIData.Info.GameId, button.CurrentOffer(), adAction, buyAction, useAction);
    }

    /// <summary>
    /// Pays the prop by <paramref name="offer"/> and runs the action of that way; buttons wait meanwhile. A video
    /// answered after the match was left, or a spend the inventory refuses, applies nothing.
    /// </summary>
    private void PayAndUse(PropDataManager props, PropId id, PropOffer offer, Action adAction, Action buyAction, Action useAction)
    {
        IsClickBtn = true;
        switch (offer)
        {
            case PropOffer.Advertisement:
                // The view may still show a price the balance no longer covers.
                ReloadPropView();
                int session = m_PropSession;
                RewardedVideo.Show(PropPlaceId, success =>
                {
                    if (session != m_PropSession) return;
                    if (!success)
                    {
                        IsClickBtn = false;
                        return;
                    }
                    adAction();
                    CountPropUse();
                });
                return;
            case PropOffer.Gems:
                if (!props.BuyProp(id))
                {
                    RefuseProp();
                    return;
                }
                ReloadPropView();
                buyAction();
                break;
            default:
                if (!props.AddPropCount(id, -1))
                {
                    RefuseProp();
                    return;
                }
                ReloadPropView();
                useAction();
                break;
        }
        CountPropUse();
    }

    /// <summary>The slot's statistics, its gray look where the prop has one, then its effect.</summary>
    public void UsePropEvent(PropBtnData slot, bool needStat)
    {
        ArgumentNullException.ThrowIfNull(slot);
        int mode = Game == null ? 1 : (int)Game.CurGameMode + 1;
        switch (slot.PropId)
        {
            case PropId.AddBall:
                PropStats(needStat, "Stage_Buyplus_Click", "Stage_mode{0}_Addball", mode);
                slot.Button.IsGray = true;
                UseAddBallPropEvent();
                break;
            case PropId.Lightning:
                PropStats(needStat, "Stage_Buythunder_Click", "Stage_mode{0}_Thunder", mode);
                UseLightningEvent();
                break;
            case PropId.AimLine:
                PropStats(needStat, "Stage_BuyAimLine_Click", "Stage_mode{0}_Aim", mode);
                slot.Button.IsGray = true;
                UseAimEvent();
                break;
            case PropId.AddMapLaser:
                PropStats(needStat, "Stage_BuyAddLaser_Click", "Stage_mode{0}_Laser", mode);
                slot.Button.IsGray = true;
                UseLaserEvent();
                break;
            case PropId.AddIron:
                PropStats(needStat, "Stage_BuyAddIron_Click", "Stage_mode{0}_Iron", mode);
                slot.Button.IsGray = true;
                UseIronEvent();
                break;
        }
    }

    public void UseAddBallPropEvent()
    {
        Game?.UseAddBallProp();
        FreeClickAfter(PropBusySeconds);
    }

    public void UseAimEvent()
    {
        Game?.UseAimLine();
        FreeClickAfter(PropBusySeconds);
    }

    public void UseLaserEvent()
    {
        Game?.UseAddMapLaser();
        FreeClickAfter(PropBusySeconds);
    }

    public void UseIronEvent()
    {
        Game?.UseAddIron();
        FreeClickAfter(PropBusySeconds);
    }

    /// <summary>
    /// The lightning: the board and slider wait (outside the cannon mode), the flash plays, and 1.4 game seconds
    /// later every brick is struck; the strike's board check reports a turn end that the gate swallows.
    /// </summary>
    public void UseLightningEvent()
    {
        bool cannon = IsMode(GameMode.Cannon);
        if (!cannon) SetBoardInput(false);
        PlayBtnSound(LightningSound);
        UseLightningAnim();
        TimerRegistry? timers = Context.Timers;
        timers?.Cancel(ref mLightningAnimTimer);
        if (timers == null)
        {
            StrikeLightning(cannon);
            return;
        }
        mLightningAnimTimer = timers.After(LightningDelay, () => StrikeLightning(cannon));
    }

    public void UseTurnBackEvent()
    {
        Game?.TurnBack();
        UseTurnBackAnim();
        FreeClickAfter(TurnBackBusySeconds);
    }

    /// <summary>The first step of the close: the guide flag, the lightning and the cannon effects end here.</summary>
    public void OnPropClose()
    {
        m_PropSession++;
        mInPropGuide = false;
        mPropNode?.SetShown(false);
        if (m_Gate != null) m_Gate.IsUseLightning = false;
        TimerRegistry? timers = Context.Timers;
        timers?.Cancel(ref mLightningAnimTimer);
        timers?.Cancel(ref m_ClickBtnTimer);
        CancelCannonTimers();
        // A closed screen's masks would freeze where they were and show again in the next match.
        ResetCDMask();
        m_MaskTouchNode?.SetShown(false);
    }

    private void StrikeLightning(bool cannon)
    {
        if (m_Gate != null) m_Gate.IsUseLightning = true;
        if (!cannon) SetBoardInput(true);
        BrickGameManager? game = Game;
        PropId row = cannon ? PropId.CannonLightning : PropId.Lightning;
        game?.UseLightning(Props?.GetPropUIDataByGameId(row)?.Info ?? game.PropRows?.GetPropInfo(row));
        IsClickBtn = false;
    }

    private void SetBoardInput(bool enabled)
    {
        ((IMatchInputView)this).DragAreaEnabled = enabled;
        if (mSlider != null) mSlider.Enabled = enabled;
    }

    private void RefuseProp()
    {
        IsClickBtn = false;
        ReloadPropView();
    }

    private void CountPropUse() => Game?.Services.Counters?.AddValue(PlayCounterType.PropsUsed, 1);

    private void FreeClickAfter(float seconds)
    {
        TimerRegistry? timers = Context.Timers;
        if (timers == null)
        {
            IsClickBtn = false;
            return;
        }
        timers.Cancel(ref m_ClickBtnTimer);
        m_ClickBtnTimer = timers.After(seconds, () => IsClickBtn = false);
    }

    private static void PropStats(bool needStat, string buyEvent, string modeEvent, int mode)
    {
        if (needStat) StatManager.OnEvent(buyEvent);
        StatManager.OnEvent(QZString.Format(modeEvent, mode));
    }

    private void FireUIChange(UIChangeEventType kind, object? payload) => Context.Event?.Fire(this, UIChangeEventArgs.Create(kind, payload));
}
