using Numbrick.Engine.Time;

namespace Numbrick.Core;

/// <summary>
/// The game clock's base, one per <see cref="GameContext"/>: the installed clock, the device or server time taken
/// as the base and the monotonic mark it counts on from. <see cref="QZTimeUtils"/> reads and writes it.
/// </summary>
public sealed class GameClockState
{
    /// <summary>The clock the base is read from; the system clock until one is installed.</summary>
    public IClock Clock { get; set; } = SystemClock.Instance;

    /// <summary>The device's UTC time at the base, in ticks since 1970.</summary>
    public long StartTicks { get; set; }

    /// <summary>The server time at the base, in ticks since 1970.</summary>
    public long NetTicks { get; set; }

    /// <summary>The monotonic reading at the base.</summary>
    public double MarkSeconds { get; set; }

    /// <summary>Whether a base was taken since the clock was installed.</summary>
    public bool BaseTaken { get; set; }

    /// <summary>True while the server time is the base.</summary>
    public bool IsNetTime { get; set; }
}
