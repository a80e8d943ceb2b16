using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Timers;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Screens.Props;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

/// <summary>
/// The cannon mode's four prop buttons: lightning, clock and two damage boosts. Any use masks all four for the
/// effect's time; the masks drain on game time. Paid as on the prop row, without locks or the tutorial.
/// </summary>
public sealed partial class GameForm
{
    /// <summary>The props of the four cannon buttons, left to right.</summary>
    public static readonly PropId[] CannonSlots = { PropId.CannonLightning, PropId.CannonClock, PropId.CannonAddDamage1, PropId.CannonAddDamage2 };

    /// <summary>The shared cooldown after a cannon lightning.</summary>
    public const float CannonLightningCoolDown = 2f;

    private const int IceSound = 19;

    private readonly CannonButton?[] m_CannonProps = new CannonButton?[4];
#pragma warning disable IDE1006 // Names as the design documents give them
    private TimerHandle mUseCannonClockTimer;
    private TimerHandle mUseCannonAddDamage1Timer;
    private TimerHandle mUseCannonAddDamage2Timer;
#pragma warning restore IDE1006

    private CannonButton? mCannonLightningBtn => m_CannonProps[0];

    private CannonButton? mCannonClockBtn => m_CannonProps[1];

    private CannonButton? mCannonAddDamage1Btn => m_CannonProps[2];

    private CannonButton? mCannonAddDamage2Btn => m_CannonProps[3];

    /// <summary>The four cannon buttons in row order (a missing part is null).</summary>
    public IReadOnlyList<CannonButton?> CannonProps => m_CannonProps;

    public void OnCannonLightningClick()
    {
        StatManager.OnEvent("prop_mode3_1");
        CannonUsePropByClick(mCannonLightningBtn, UseCannonLightning);
    }

    public void OnCannonClockClick()
    {
        StatManager.OnEvent("prop_mode3_2");
        CannonUsePropByClick(mCannonClockBtn, UseCannonClockEvent);
    }

    public void OnCannonAddDamage1Click()
    {
        StatManager.OnEvent("prop_mode3_3");
        CannonUsePropByClick(mCannonAddDamage1Btn, UseCannonAddDamage1);
    }

    public void OnCannonAddDamage2Click()
    {
        StatManager.OnEvent("prop_mode3_4");
        CannonUsePropByClick(mCannonAddDamage2Btn, UseCannonAddDamage2);
    }

    /// <summary>A cannon button's click; stock and gems are checked again as on the prop row.</summary>
    public void CannonUsePropByClick(CannonButton? button, Action effect)
    {
        PlayBtnSound();
        if (button == null || IsClickBtn || button.IsInCD) return;
        PropDataManager? props = Props;
        if (props == null || button.UIData == null)
        {
            Log.Warning($"The cannon prop {button.PropId} cannot be used: the prop inventory or its row is missing.");
            return;
        }

        PayAndUse(props, (PropId)button.UIData.Info.GameId, button.CurrentOffer(), effect, effect, effect);
    }

    public void UseCannonClockEvent()
    {
        PlayBtnSound(IceSound);
        float seconds = Game?.UseCannonClock() ?? 0f;
        UseClockAnim();
        InCdMask(seconds);
        TimerRegistry? timers = Context.Timers;
        timers?.Cancel(ref mUseCannonClockTimer);
        if (timers != null) mUseCannonClockTimer = timers.After(seconds, () => FireUIChange(UIChangeEventType.CanonUsePropEnd, PropId.CannonClock));
        FreeClickAfter(PropBusySeconds);
    }

    public void UseCannonAddDamage1() => UseCannonBoost(Game?.UseCannonAddDamage1() ?? 0f, PropId.CannonAddDamage1, ref mUseCannonAddDamage1Timer);

    public void UseCannonAddDamage2() => UseCannonBoost(Game?.UseCannonAddDamage2() ?? 0f, PropId.CannonAddDamage2, ref mUseCannonAddDamage2Timer);

    /// <summary>Every cannon button cools down for <paramref name="seconds"/>.</summary>
    public void InCdMask(float seconds)
    {
        for (int i = 0; i < m_CannonProps.Length; i++) m_CannonProps[i]?.InCD(seconds);
    }

    public void ResetCDMask()
    {
        for (int i = 0; i < m_CannonProps.Length; i++) m_CannonProps[i]?.ResetCD();
    }

    /// <summary>The clock and ice looks, the effect timers (a boost's end step is skipped) and the masks.</summary>
    public void ResetCannonProp()
    {
        ResetClockAnim();
        CancelCannonTimers();
        ResetCDMask();
    }

    /// <summary>The rules engine ends the game by quitting.</summary>
    public void QuitGame() => ResetCannonProp();

    private void InitCannonProps()
    {
        Action[] clicks = { OnCannonLightningClick, OnCannonClockClick, OnCannonAddDamage1Click, OnCannonAddDamage2Click };
        for (int i = 0; i < m_CannonProps.Length; i++)
        {
            CannonButton? button = FindTransform<CannonButton>(GameFormPaths.CannonButtons[i]);
            m_CannonProps[i] = button;
            if (button == null) continue;
            button.InitUI(Game);
            button.SetPropId(CannonSlots[i]);
            button.Button?.OnClick.AddListener(clicks[i]);
        }
    }

    private void ReloadCannonViews()
    {
        for (int i = 0; i < m_CannonProps.Length; i++) m_CannonProps[i]?.ReloadUI();
    }

    /// <summary>A cannon effect ended: the clock's end also ends the ice on the board.</summary>
    public void CanonUsePropEndEvent(PropId propId)
    {
        if (propId == PropId.CannonClock) IceAnimDoEnd();
    }

    private void UseCannonLightning()
    {
        UseLightningEvent();
        InCdMask(CannonLightningCoolDown);
    }

    private void UseCannonBoost(float seconds, PropId prop, ref TimerHandle timer)
    {
        InCdMask(seconds);
        TimerRegistry? timers = Context.Timers;
        timers?.Cancel(ref timer);
        if (timers != null)
        {
            timer = timers.After(seconds, () =>
            {
                Game?.UseCannonAddDamage(null);
                FireUIChange(UIChangeEventType.CanonUsePropEnd, prop);
            });
        }
        FreeClickAfter(PropBusySeconds);
    }

    private void CancelCannonTimers()
    {
        TimerRegistry? timers = Context.Timers;
        if (timers == null) return;
        timers.Cancel(ref mUseCannonClockTimer);
        timers.Cancel(ref mUseCannonAddDamage1Timer);
        timers.Cancel(ref mUseCannonAddDamage2Timer);
    }
}
