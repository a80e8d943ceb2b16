/*
 * Runs one board effect from show to hide. OnShow picks the ending by the data's type id: a burst
 * arms a game-clock timer, while a score token sets the flying flag and OnUpdate moves it to its
 * target. Both endings go through HideSelf, and OnHide clears the state so the entity can be shown
 * again.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Timers;
using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>
/// A particle burst where a brick broke or came back on undo, hidden when its particles are done; or a score token
/// that flies to the score display in 0.8 s and is hidden on arrival. Both run on game time.
/// </summary>
public sealed class EffectLogic : BoardEntityLogic
{
    public const float FlyTime = 0.8f;

    private ParticleEmitter? m_Particles;
    private EffectData? m_EffectData;
    private TimerHandle m_HideTimer;
    private Action? m_HideAction;
    private bool m_Flying;
    private Vector3 m_From;
    private float m_Elapsed;

    public EffectData? Data => m_EffectData;

    public bool IsFlying => m_Flying;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Particles = SceneObject.Find("lizi")?.GetComponent<ParticleEmitter>();
        // Kept as one delegate, so arming the timer creates none per show.
        m_HideAction = HideSelf;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_EffectData = userData as EffectData;
        m_Flying = false;
        m_Particles?.Play();
        if (m_EffectData == null) return;
        switch (m_EffectData.TypeId)
        {
            case EffectData.BrickBurst:
            case EffectData.UndoBurst:
                // Without an emitter the delay is 0, so the burst is due to hide at once.
                m_HideTimer = Game.Services.Timers.After(m_Particles?.Duration ?? 0f, m_HideAction!, TimerClock.Game);
                break;
            case EffectData.ScoreToken:
                m_Flying = true;
                m_From = Transform.Position;
                m_Elapsed = 0f;
                break;
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        m_Flying = false;
        // A timer left running could hide the entity during its next show.
        Game.Services.Timers.Cancel(ref m_HideTimer);
        m_Particles?.Stop();
        if (m_EffectData != null) ReferencePool.Release(m_EffectData);
        m_EffectData = null;
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        if (!m_Flying || m_EffectData == null) return;
        m_Elapsed += elapsedSeconds;
        // Capped so a long frame lands on the target: 0.4 s gives 0.5, 0.9 s gives 1.
        float t = Math.Min(1f, m_Elapsed / FlyTime);
        Transform.Position = Vector3.Lerp(m_From, m_EffectData.moveTargetPos, t);
        if (t >= 1f) HideSelf();
    }

    private void HideSelf()
    {
        // Cleared first, so a later update neither moves the token nor hides it twice.
        m_Flying = false;
        if (Available) Game.Services.Entities.HideEntity(Id);
    }
}
