/*
 * Drives TimeManager with a hand-moved clock and a frame loop, and records its daily callbacks and
 * its saves. Seconds moves the clock and the loop together, while the step log tests move only the
 * clock.
 */
using Numbrick.Core;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.App.Services;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell.Boot;

public class TimeManagerTests
{
    // 15:59:50 UTC is 23:59:50 on the game clock (UTC+8).
    private readonly ManualClock m_Clock = new(new DateTime(2024, 5, 1, 15, 59, 50, DateTimeKind.Utc));
    private readonly MemoryStringMap m_Store = new();
    private readonly FrameLoop m_Loop;
    private readonly TimerRegistry m_Timers;
    private readonly List<bool> m_Daily = [];
    private int m_Saves;

    public TimeManagerTests()
    {
        // QZTimeUtils holds its clock and store statically, so both are set here before a test
        // creates a manager.
        OwnContext.Ensure();
        QZTimeUtils.Use(m_Clock);
        QZTimeUtils.UseStore(m_Store);
        m_Loop = new FrameLoop(m_Clock, new SeededRandom(1));
        m_Timers = new TimerRegistry(m_Loop);
    }

    [Fact]
    public void FirstStartOfADayIsNewAndASecondStartThatDayIsNot()
    {
        // Both managers share one store, so the second finds the day that the first wrote.
        _ = Create();
        _ = Create();
        Assert.Equal([true, false], m_Daily);
        Assert.NotEqual("", m_Store.GetValue(QZTimeUtils.DayTimeKey, ""));
    }

    [Fact]
    public void MidnightOnTheGameClockIsNoticedOnceAtTheNextFiveSecondStep()
    {
        _ = Create();
        m_Daily.Clear();
        Seconds(9.9); // 23:59:59.9: the step at 5 s saw the old day
        Assert.Empty(m_Daily);

        Seconds(0.2); // the 10 s step falls after midnight
        Assert.Equal([true], m_Daily);

        Seconds(30);
        Assert.Equal([true], m_Daily);
        // The frames add up to 40.1 seconds, which holds eight five-second steps, each with one
        // save.
        Assert.Equal(8, m_Saves);
    }

    [Fact]
    public void TimedStepsAreReportedWithTheirSecondsAndTheTotal()
    {
        TimeManager manager = Create();
        Assert.Null(manager.EndLogTime()); // one instant is no step

        manager.StartLogTime();
        m_Clock.Advance(1.5);
        manager.AddLogStep();
        m_Clock.Advance(0.25);
        string report = manager.EndLogTime()!;

        // Start, added step and end are three instants, which give two steps: 1.5 + 0.25 = 1.75
        // seconds.
        Assert.Equal("\n 运行耗时计算:\n步骤:0==步骤:1 总秒数:1.5 总毫秒数:1500\n步骤:1==步骤:2 总秒数:0.25 总毫秒数:250\n\n总耗时:1.75秒", report);
    }

    [Fact]
    public void FrozenGameTimeWritesNothingButFocusLossAndQuitStillCan()
    {
        TimeManager manager = Create();
        // Twenty seconds would otherwise bring four saves.
        m_Loop.Time.TimeScale = 0f;
        Seconds(20);
        Assert.Equal(0, m_Saves);

        manager.SaveNow();
        Assert.Equal(1, m_Saves);
    }

    private TimeManager Create() => new(m_Timers, [m_Daily.Add], () => m_Saves++);

    private void Seconds(double seconds)
    {
        const double frame = 0.05;
        // The small tolerance keeps rounding in the summed t from adding an extra frame.
        for (double t = 0; t < seconds - 1e-9; t += frame)
        {
            m_Clock.Advance(frame);
            m_Loop.Tick(frame);
        }
    }
}
