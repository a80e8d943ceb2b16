namespace Numbrick.Engine.Time;

/// <summary>A clock that moves only when told to; both readings advance together.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcStart)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
    }

    public DateTime UtcNow { get; private set; }

    public double MonotonicSeconds { get; private set; }

    public void Advance(double seconds)
    {
        UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        MonotonicSeconds += seconds;
    }

    /// <summary>Moves the wall clock without touching the monotonic reading, as a user changing the device time would.</summary>
    public void SetUtc(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
