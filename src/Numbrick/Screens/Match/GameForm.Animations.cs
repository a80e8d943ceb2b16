using Numbrick.Engine.Animation;

namespace Numbrick.Screens.Match;

/// <summary>The screen's one-shot animations: the game start and the props' lightning, undo, clock and ice.</summary>
public sealed partial class GameForm
{
    /// <summary>The game-start animation and sound; a second start refresh while it plays does not replay them.</summary>
    public void PlayStartAnim()
    {
        if (m_GameStartAnim == null || m_GameStartAnim.SceneObject.ActiveSelf) return;
        PlayBtnSound(GameStartSound);
        m_GameStartAnim.SceneObject.SetActive(true);
        m_GameStartAnim.Play("wait_1");
    }

    public void UseLightningAnim() => PlayShown(m_LightningAnim, "wait_3");

    /// <summary>The undo animation; the undo also keeps this turn's props gray and freezes the slider.</summary>
    public void UseTurnBackAnim()
    {
        PlayShown(m_TurnBackAnim, "wait_1");
        if (m_Gate != null) m_Gate.TurnProp = true;
        if (mSlider != null) mSlider.Enabled = false;
    }

    public void UseClockAnim()
    {
        PlayShown(m_ClockAnim, "wait_2_1");
        PlayShown(m_IceAnim, "wait_1");
    }

    public void IceAnimDoEnd()
    {
        if (m_IceAnim == null || !m_IceAnim.SceneObject.ActiveSelf) return;
        m_IceAnim.Play("wait_3");
    }

    public void ResetClockAnim()
    {
        m_ClockAnim?.SceneObject.SetShown(false);
        m_IceAnim?.SceneObject.SetShown(false);
    }

    private static void PlayShown(ClipPlayer? anim, string clip)
    {
        if (anim == null) return;
        anim.SceneObject.SetActive(true);
        anim.Play(clip);
    }

    // Each node's one-shot ends hide it; the ice loops after its first clip until its end clip.
    private void OnAnimCompleted(ClipPlayer player, string clipName, bool interrupted)
    {
        if (interrupted) return;
        if (player == m_IceAnim && clipName == "wait_1")
        {
            player.Play("wait_2", loop: true);
            return;
        }
        if (player == m_IceAnim && clipName == "wait_2") return;
        if (player == m_ClockAnim || player == m_IceAnim) player.SetEmptyAnimation();
        player.SceneObject.SetActive(false);
    }
}
