using System.Diagnostics;

namespace Numbrick.Engine.Time;

/// <summary>The device clock: UTC from the operating system, monotonic time from the high-resolution timer.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private SystemClock() { }

    public DateTime UtcNow => DateTime.UtcNow;

    public double MonotonicSeconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
