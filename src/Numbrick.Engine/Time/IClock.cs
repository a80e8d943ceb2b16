namespace Numbrick.Engine.Time;

/// <summary>
/// The wall clock the game reads. Production code uses <see cref="SystemClock"/>; tests and benchmarks
/// pass a <see cref="ManualClock"/> so that every run sees the same instants.
/// </summary>
public interface IClock
{
    /// <summary>The current instant in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>A monotonic reading in seconds, only meaningful as a difference between two readings.</summary>
    double MonotonicSeconds { get; }
}
