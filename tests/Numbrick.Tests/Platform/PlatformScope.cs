using Numbrick.Core;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Platform;

/// <summary>
/// The registry of <see cref="RegistryScope"/> plus a manual game clock behind <see cref="QZTimeUtils"/>, a frame
/// loop with timers handed to the facade, and the facade's native queue drained per step.
/// </summary>
internal sealed class PlatformScope : IDisposable
{
    private readonly RegistryScope m_Registry = new();

    public PlatformScope()
    {
        Clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        QZTimeUtils.Use(Clock);
        QZTimeUtils.CheckNowTime();
        Loop = new FrameLoop(Clock, new SeededRandom(1));
        Timers = new TimerRegistry(Loop);
        Platform.Timers = Timers;
        Platform.Time = Loop.Time;
    }

    public ManualClock Clock { get; }

    public FrameLoop Loop { get; }

    public TimerRegistry Timers { get; }

    public RecordingFacade Platform => m_Registry.Platform;

    public RecordingPlatform Bridge => m_Registry.Bridge;

    public QZConfigComponent Config => m_Registry.Config;

    public RegistryScope Registry => m_Registry;

    /// <summary>Moves the game clock by <paramref name="seconds"/> in frames of at most a quarter second (the loop's limit is a third).</summary>
    public void Step(double seconds)
    {
        while (seconds > 1e-9)
        {
            double frame = Math.Min(seconds, 0.25);
            seconds -= frame;
            Clock.Advance(frame);
            Loop.Tick(frame);
            Platform.Update((float)frame, (float)frame);
        }
    }

    public void SetCustom(string key, bool value) => Config.CustomDic[key] = new QZGroup(QZGroupDataType.Bool, key, value, "");

    public void SetAd(string key, bool value) => Config.AdConfigDic[key] = new QZGroup(QZGroupDataType.Bool, key, value, "");

    public void Dispose()
    {
        m_Registry.Dispose();
        QZTimeUtils.Use(SystemClock.Instance);
        QZTimeUtils.CheckNowTime();
    }
}
