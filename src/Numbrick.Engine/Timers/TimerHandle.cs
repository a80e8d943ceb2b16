namespace Numbrick.Engine.Timers;

/// <summary>
/// Names one timer of a <see cref="TimerRegistry"/>. The generation makes a handle go stale once its timer has
/// finished or been cancelled, so it can neither cancel nor observe a later timer that reuses the slot.
/// <c>default</c> names no timer.
/// </summary>
public readonly struct TimerHandle : IEquatable<TimerHandle>
{
    internal TimerHandle(int index, int generation)
    {
        Index = index;
        Generation = generation;
    }

    public int Index { get; }

    /// <summary>Never 0 for a real timer; 0 marks the empty handle.</summary>
    public int Generation { get; }

    public bool IsNone => Generation == 0;

    public bool Equals(TimerHandle other) => Index == other.Index && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is TimerHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Index, Generation);

    public static bool operator ==(TimerHandle a, TimerHandle b) => a.Equals(b);

    public static bool operator !=(TimerHandle a, TimerHandle b) => !a.Equals(b);

    public override string ToString() => IsNone ? "Timer(none)" : $"Timer({Index}#{Generation})";
}
