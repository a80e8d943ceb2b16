using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Props;

namespace Numbrick.Screens.Props;

/// <summary>
/// One of the four cannon prop buttons: stock, gem price or advertisement as on the prop row (never locked), and
/// the cooldown mask that drains on game time, so it freezes while the game is paused and speeds up with it. A
/// button counts as cooling down while its mask shows: the cooldown and then its end animation. Main thread only.
/// </summary>
public sealed class CannonButton : PropOfferButton
{
    private const string EndClip = "wait_1";

    private Image? m_Bg;
    private Image? m_Icon;
    private Image? m_CdMask;
    private ClipPlayer? m_CdAnim;
    private ClipCompletedHandler? m_OnCdAnimEnd;

#pragma warning disable IDE1006 // Names as the design documents give them
    private bool mIsGray;
    private float mCD;
    private float mCDDelay;
#pragma warning restore IDE1006
    private bool m_WaitsCdAnimEnd;

    /// <summary>The mask shows: a cooldown or its end animation runs.</summary>
    public bool IsInCD => m_CdMask != null && m_CdMask.SceneObject.ActiveSelf;

    /// <summary>The remaining part of the cooldown, 1 at its start.</summary>
    public float MaskFill => m_CdMask?.FillAmount ?? 0f;

    /// <summary>Seconds of the running cooldown (0 when none runs).</summary>
    public float CoolDown => mCD;

    public bool IsGray
    {
        get => mIsGray;
        set
        {
            if (mIsGray == value) return;
            mIsGray = value;
            Color tint = value ? GamePropButton.GrayTint : Color.White;
            if (m_Bg != null) m_Bg.Color = tint;
            if (AdIcon != null) AdIcon.Color = tint;
            if (m_Icon != null) m_Icon.Color = tint;
        }
    }

    public void InitUI(BrickGameManager? game)
    {
        InitOffer(game, PropBarPaths.CannonCountText, PropBarPaths.CannonGemNode, PropBarPaths.CannonGemText, PropBarPaths.CannonAdIcon);
        m_Bg = Part(PropBarPaths.CannonBg)?.GetComponent<Image>();
        m_Icon = Part(PropBarPaths.CannonIcon)?.GetComponent<Image>();
        m_CdMask = Part(PropBarPaths.CannonCdMask)?.GetComponent<Image>();
        m_CdAnim = Part(PropBarPaths.CannonCdAnim)?.GetComponent<ClipPlayer>();
        if (m_CdAnim != null)
        {
            m_OnCdAnimEnd = OnCdAnimEnd;
            m_CdAnim.Completed += m_OnCdAnimEnd;
        }
        ResetCD();
    }

    /// <summary>The offer and the count; there is no lock.</summary>
    public void ReloadUI() => ReloadOffer();

    /// <summary>
    /// Starts a cooldown of <paramref name="seconds"/> with a full mask. No time (a prop without its row answers 0)
    /// is no cooldown: a mask that cannot drain would lock the buttons for the rest of the match.
    /// </summary>
    public void InCD(float seconds)
    {
        if (!(seconds > 0f))
        {
            ResetCD();
            return;
        }
        mCD = seconds;
        mCDDelay = 0f;
        m_WaitsCdAnimEnd = false;
        if (m_CdMask == null) return;
        m_CdMask.FillAmount = 1f;
        m_CdMask.SceneObject.SetShown(true);
    }

    public void ResetCD()
    {
        mCD = 0f;
        mCDDelay = 0f;
        m_WaitsCdAnimEnd = false;
        if (m_CdMask != null)
        {
            m_CdMask.FillAmount = 1f;
            m_CdMask.SceneObject.SetShown(false);
        }
        m_CdAnim?.SceneObject.SetShown(false);
    }

    /// <summary>Plays the end animation once; its end hides it and the mask.</summary>
    public void OnCdAnim()
    {
        if (m_CdAnim == null)
        {
            m_CdMask?.SceneObject.SetShown(false);
            return;
        }
        m_WaitsCdAnimEnd = true;
        m_CdAnim.SceneObject.SetShown(true);
        if (!m_CdAnim.Play(EndClip)) OnCdAnimEnd(m_CdAnim, EndClip, false);
    }

    /// <summary>Drains the mask by the frame's game time.</summary>
    public void Step(float gameSeconds)
    {
        if (mCD <= 0f) return;
        mCDDelay += gameSeconds;
        if (m_CdMask != null) m_CdMask.FillAmount = 1f - (mCDDelay / mCD);
        if (mCD > mCDDelay) return;
        mCD = 0f;
        OnCdAnim();
    }

    protected override void Update() => Step(Time.DeltaTime);

    protected override void OnDestroy()
    {
        if (m_CdAnim != null && m_OnCdAnimEnd != null) m_CdAnim.Completed -= m_OnCdAnimEnd;
    }

    private void OnCdAnimEnd(ClipPlayer player, string clipName, bool interrupted)
    {
        if (!m_WaitsCdAnimEnd) return;
        m_WaitsCdAnimEnd = false;
        player.SceneObject.SetShown(false);
        m_CdMask?.SceneObject.SetShown(false);
    }
}
