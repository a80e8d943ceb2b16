/*
 * Drives the cannon button from the game's state. OnOpen chooses between the locked and the
 * unlocked look, and only the unlocked one goes on to the red dot, box clip and progress bar.
 * DoShowUnlockCannonAnim plays the lock away and ends in OnUnlockDone, which shows the guide
 * finger and runs OnOpen again to pick the new look. The running sequence is kept in a field so
 * that OnClose or a second play can stop it.
 */
using Numbrick.Core;
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>The stage map's cannon-mode button: locked until the cannon unlocks (once with a shake-and-fall animation), then the box progress and a dot while boxes wait.</summary>
public sealed class HomeCannonButton : Component
{
    public Image? Bg1;
    public Image? Bg2;
    public Image? Bg3;
    public SceneObject? RedDot;
    public Image? Bar;
    public SceneObject? LockIcon;
    public Button? Btn;
    public ClipPlayer? BoxAnim;
    public SceneObject? IconAnim;
    public SceneObject? FingerAnim;
    public SceneObject? LockBg;
    public SceneObject? LockBg1;
    public Func<BrickGameManager?>? Game;

    private Tween m_UnlockSeq;
    private Action? m_OnUnlockDone;

    public void OnInit()
    {
    }

    public void OnOpen()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        // The pending-animation flag keeps the locked look even when the data already says
        // unlocked, so the animation has a lock to remove. This class does not clear the flag: if
        // it is still set when the animation ends, OnOpen takes the locked branch again.
        bool locked = game.IsShowUnlockCannonAnim || !game.GameData.IsUnlockCannon;
        LockBg?.SetActive(locked);
        LockBg1?.SetActive(locked);
        LockIcon?.SetActive(locked);
        IconAnim?.SetActive(!locked);
        Bg3?.SceneObject.SetActive(!locked);
        if (locked) return;
        RefreshHomeCannon();
        // The cast avoids integer division: a score of 30 out of 120 fills 0.25. A maximum of zero
        // or less gives an empty bar.
        if (Bar is not null) Bar.FillAmount = game.Config.CannonBoxScoreMax > 0 ? game.GameData.CannonScore / (float)game.Config.CannonBoxScoreMax : 0f;
    }

    public void RefreshHomeCannon()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        bool boxes = game.GameData.CannonBoxCount > 0;
        RedDot?.SetActive(boxes);
        BoxAnim?.Play(boxes ? "wait_1" : "idle", true);
    }

    public void OnClose() => m_UnlockSeq.Kill();

    public void DoShowUnlockCannonAnim()
    {
        TweenRunner? tweens = GameEntryBase.Context.Tweens;
        // Without the lock's nodes or a tween runner there is nothing to play, so the end state is
        // applied at once.
        if (LockIcon is null || LockBg is null || LockBg1 is null || tweens is null)
        {
            OnUnlockDone();
            return;
        }
        // An earlier play leaves these scales at 0, so they are reset before the lock is shaken
        // again.
        LockIcon.Transform.LocalScale = Vector3.One;
        LockBg.Transform.LocalScale = Vector3.One;
        LockBg1.Transform.LocalScale = Vector3.One;
        m_OnUnlockDone ??= OnUnlockDone;
        // Stops an earlier run, so that two sequences never drive the same scales.
        m_UnlockSeq.Kill();
        m_UnlockSeq = tweens.Sequence()
            .Append(tweens.ShakeScale(LockIcon.Transform, 1f, 1f, 10, 90f, true))
            .Append(tweens.Scale(LockIcon.Transform, 0f, 0.2f))
            .Append(tweens.Scale(LockBg.Transform, 0f, 0.01f))
            .Append(tweens.Scale(LockBg1.Transform, 0f, 0.01f))
            .OnComplete(m_OnUnlockDone);
    }

    public void HideGuide() => FingerAnim?.SetActive(false);

    public void SetUnlock()
    {
    }

    private void OnUnlockDone()
    {
        FingerAnim?.SetActive(true);
        OnOpen();
    }
}
