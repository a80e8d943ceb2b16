using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Props;

namespace Numbrick.Screens.Props;

/// <summary>
/// One button of the prop row: how its prop can be had (stock count, gem price or advertisement), locked until the
/// player reaches the prop's stage, grayed after a use until the turn ends, and the unlock animation of the prop
/// guide. The match screen owns the clicks; this keeps the looks. Main thread only.
/// </summary>
public sealed class GamePropButton : PropOfferButton
{
    /// <summary>The gray tint of a used prop.</summary>
    public static readonly Color GrayTint = new(128, 128, 128, 255);

    private TweenRunner? m_Tweens;

    private SceneObject? m_ShowNode;
    private Image? m_Bg;
    private Image? m_Icon;
    private ClipPlayer? m_Anim;
    private SceneObject? m_LockNode;
    private Transform? m_LockBg;
    private Transform? m_LockImage;

#pragma warning disable IDE1006 // Names as the design documents give them
    private bool mIsGray;
    private bool mIsLock;
    private Sequence mUnlockSeq;
#pragma warning restore IDE1006

    public bool IsUnlocking => mUnlockSeq.IsActive;

    public bool IsGray
    {
        get => mIsGray;
        set
        {
            if (mIsGray == value) return;
            mIsGray = value;
            Color tint = value ? GrayTint : Color.White;
            if (m_Bg != null) m_Bg.Color = tint;
            if (AdIcon != null) AdIcon.Color = tint;
        }
    }

    public bool IsLock
    {
        get => mIsLock;
        set
        {
            mIsLock = value;
            m_ShowNode.SetShown(!value);
            m_LockNode.SetShown(value);
        }
    }

    /// <summary>Whether a prop of stage <paramref name="unlockStage"/> is locked: outside the cannon mode, until the next stage to play reaches it.</summary>
    public static bool IsLockedAt(GameMode mode, int nextStageId, int unlockStage) => mode != GameMode.Cannon && nextStageId < unlockStage;

    /// <summary>Finds the parts; the game and the tweens are the screen's.</summary>
    public void InitUI(BrickGameManager? game, TweenRunner? tweens)
    {
        InitOffer(game, PropBarPaths.ShowText, PropBarPaths.ShowGemNode, PropBarPaths.ShowGemText, PropBarPaths.ShowAdIcon);
        m_Tweens = tweens;
        m_ShowNode = Part(PropBarPaths.ShowNode);
        m_Bg = Part(PropBarPaths.ShowImage)?.GetComponent<Image>();
        m_Icon = Part(PropBarPaths.ShowIcon)?.GetComponent<Image>();
        m_Anim = Part(PropBarPaths.ShowAnim)?.GetComponent<ClipPlayer>();
        m_LockNode = Part(PropBarPaths.LockNode);
        m_LockBg = Part(PropBarPaths.LockBg)?.Transform;
        m_LockImage = Part(PropBarPaths.LockImage)?.Transform;
    }

    /// <summary>Takes the prop's row and shows its icon at the sprite's size.</summary>
    public override void SetPropId(PropId propId)
    {
        base.SetPropId(propId);
        if (UIData != null && m_Icon != null) ModuleSprites.Set(m_Icon, UIData.Info.Icon, setNativeSize: true);
    }

    /// <summary>Refreshes the offer and the count, and the lock unless a prop guide holds it.</summary>
    public void ReloadUI(bool inPropGuide)
    {
        if (!ReloadOffer() || inPropGuide) return;
        IsLock = IsLockedAt(Game!.CurGameMode, Game.NextStageId, UIData!.Info.StageId);
    }

    /// <summary>Shakes the lock, shrinks it and its background away, then shows the button unlocked and runs <paramref name="action"/>.</summary>
    public void DoUnLockAnim(Action? action)
    {
        mUnlockSeq.Kill();
        if (m_LockImage != null) m_LockImage.LocalScale = Vector3.One;
        if (m_LockBg != null) m_LockBg.LocalScale = Vector3.One;
        if (m_Tweens == null || m_LockImage == null || m_LockBg == null)
        {
            IsLock = false;
            action?.Invoke();
            return;
        }
        mUnlockSeq = m_Tweens.Sequence()
            .Append(m_Tweens.ShakeScale(m_LockImage, 1f, 1f, 10, 90f, true))
            .Append(m_Tweens.Scale(m_LockImage, 0f, 0.2f))
            .Append(m_Tweens.Scale(m_LockBg, 0f, 0.01f))
            .OnComplete(() =>
            {
                IsLock = false;
                action?.Invoke();
            });
    }

    /// <summary>Ends a running unlock animation at once (its end shows the button unlocked).</summary>
    public void FinishUnlock()
    {
        if (mUnlockSeq.IsActive) mUnlockSeq.Complete();
    }

    public void ShowTipsWarning() { }

    public void HideTipsWarning() { }

    /// <summary>The warning pulse of the button's animation.</summary>
    public void DoShowTipsWarning() => m_Anim?.Play("wait_1", loop: true);

    protected override void OnDestroy() => mUnlockSeq.Kill();
}
