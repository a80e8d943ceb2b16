using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Timers;

/// <summary>One slot of the registry's record array; reused for later timers with a new generation.</summary>
internal struct TimerRecord
{
    public int Generation;
    public bool Live;
    public TimerKind Kind;
    public TimerClock Clock;

    /// <summary>The delay, the loop interval or the duration, in seconds of <see cref="Clock"/>.</summary>
    public float Seconds;

    public double Elapsed;
    public Action? Callback;
    public Action<float>? OnTick;
    public LifetimeOwner Owner;
}
