using System.Globalization;
using Numbrick.Engine.Time;

namespace Numbrick.Core;

/// <summary>
/// The game clock: the wall-clock time of UTC+8, whatever the device's zone. The device's UTC time is read once
/// (when a clock is installed) and the clock then counts on with the monotonic reading, so changing the device
/// time during a run does not move it. Values of kind <see cref="DateTimeKind.Unspecified"/> are game-clock
/// wall times; "seconds" and "milliseconds" count from 1970-01-01 00:00 UTC (Unix time).
/// </summary>
/// <remarks>
/// A facade over the current context's <see cref="GameClockState"/>, so every caller of one game shares one
/// clock and two games (or two tests) side by side do not; <see cref="Use(IClock)"/> is the injection point, called by the boot
/// with <see cref="SystemClock"/> and by tests with a <see cref="ManualClock"/>. Until then the system clock serves.
/// </remarks>
public static partial class QZTimeUtils
{
    /// <summary>Ticks from 0001-01-01 to 1970-01-01 00:00.</summary>
    public const long UnixEpochTicks = 621355968000000000L;

    /// <summary>The epoch as a game-clock wall time: 1970-01-01 00:00 UTC seen from UTC+8.</summary>
    public static readonly DateTime BeiJingEpoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    private static GameClockState s_State => GameEntryBase.Context.ClockState;

    /// <summary>True while a server time set by <see cref="SetNetTime"/> is the base.</summary>
    public static bool IsNetTime { get => s_State.IsNetTime; set => s_State.IsNetTime = value; }

    /// <summary>Installs the clock and takes a new base from it. The boot calls this once; tests call it per case.</summary>
    public static void Use(IClock clock)
    {
        s_State.Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        CheckNowTime();
    }

    /// <summary>Takes the base: the device's UTC time and the monotonic mark, dropping any server time.</summary>
    public static void CheckNowTime()
    {
        GameClockState state = s_State;
        state.IsNetTime = false;
        state.StartTicks = state.Clock.UtcNow.Ticks - UnixEpochTicks;
        state.MarkSeconds = state.Clock.MonotonicSeconds;
        state.BaseTaken = true;
    }

    /// <summary>Counts on from a server time given in Unix seconds.</summary>
    public static void SetNetTime(long seconds) => SetNetTicks(seconds * TimeSpan.TicksPerSecond);

    /// <summary>Counts on from a server time given in Unix milliseconds.</summary>
    public static void SetNetTimeMillis(long milliseconds) => SetNetTicks(milliseconds * TimeSpan.TicksPerMillisecond);

    private static void SetNetTicks(long ticks)
    {
        EnsureBase();
        GameClockState state = s_State;
        state.NetTicks = ticks;
        state.IsNetTime = true;
        state.MarkSeconds = state.Clock.MonotonicSeconds;
    }

    private static void EnsureBase()
    {
        if (!s_State.BaseTaken) CheckNowTime();
    }

    private static long BaseTicks => s_State.IsNetTime ? s_State.NetTicks : s_State.StartTicks;

    private static double ElapsedSeconds => s_State.Clock.MonotonicSeconds - s_State.MarkSeconds;

    /// <summary>The game clock's current wall time (UTC+8).</summary>
    public static DateTime CurrentNetTime
    {
        get
        {
            EnsureBase();
            return BeiJingEpoch.AddTicks(BaseTicks + (long)(ElapsedSeconds * TimeSpan.TicksPerSecond));
        }
    }

    /// <summary>The current instant in Unix milliseconds.</summary>
    public static long CurrentTimeMillis()
    {
        EnsureBase();
        return BaseTicks / TimeSpan.TicksPerMillisecond + (long)(ElapsedSeconds * 1000.0);
    }

    /// <summary>The game-clock wall time of Unix seconds.</summary>
    public static DateTime GetDateTime(long seconds) => BeiJingEpoch.AddTicks(seconds * TimeSpan.TicksPerSecond);

    /// <summary>The game-clock wall time of Unix seconds written as an integer text (invariant).</summary>
    public static DateTime GetDateTime(string seconds)
        => GetDateTime(long.Parse(seconds, NumberStyles.Integer, CultureInfo.InvariantCulture));

    /// <summary>The game-clock wall time of Unix milliseconds.</summary>
    public static DateTime GetDateTimeM(long milliseconds)
        => BeiJingEpoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond);

    public static DateTime GetDateTimeM(string milliseconds)
        => GetDateTimeM(long.Parse(milliseconds, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public static DateTime MillisToDateTime(long milliseconds) => GetDateTimeM(milliseconds);

    /// <summary>Unix milliseconds of a game-clock wall time, truncated toward zero.</summary>
    public static long DateTimeToMillis(DateTime dateTime)
        => (dateTime.Ticks - BeiJingEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static long DateTime2SJC(DateTime dateTime) => DateTimeToMillis(dateTime);

    /// <summary>
    /// A stored day key read back to whole seconds; an empty or unreadable text gives the epoch. Only the exact
    /// invariant forms of <see cref="DayKey"/> are accepted, so the device's culture cannot change the result.
    /// </summary>
    public static DateTime GetConvertIntDateTime(string? text)
    {
        if (!DayKey.TryParse(text, out DateTime parsed)) return BeiJingEpoch;
        long seconds = (parsed.Ticks - BeiJingEpoch.Ticks) / TimeSpan.TicksPerSecond;
        return BeiJingEpoch.AddTicks(seconds * TimeSpan.TicksPerSecond);
    }
}
