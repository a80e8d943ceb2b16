using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;

namespace Numbrick.Play.Board;

/// <summary>
/// The cannon mode's clock: the seconds left before the next move, and the one per-frame timer on game time that
/// runs the rules engine's countdown step (so a paused game holds it). Running it again replaces the running one.
/// </summary>
public sealed class CannonCountdown
{
    private readonly TimerRegistry m_Timers;
    private readonly Action m_Step;
    private TimerHandle m_Routine;

    public CannonCountdown(TimerRegistry timers, Action step)
    {
        m_Timers = timers ?? throw new ArgumentNullException(nameof(timers));
        m_Step = step ?? throw new ArgumentNullException(nameof(step));
    }

    /// <summary>Seconds left before the next move.</summary>
    public float SecondsLeft { get; set; }

    public bool IsRunning => m_Timers.IsActive(m_Routine);

    /// <summary>Runs the step every frame from now; <paramref name="host"/>, when set, ends it with its owner.</summary>
    public void Run(LifetimeOwner host)
    {
        Stop();
        m_Routine = m_Timers.Every(0f, m_Step, TimerClock.Game, host);
    }

    public void Stop() => m_Timers.Cancel(ref m_Routine);
}
