/*
 * Checks when timers run, on which clock, and what ends them: cancelling, a destroyed owner or
 * their own completion. The tests step the world by hand in frames of 0.1 s, so a due time maps to
 * a known frame number. Callbacks add to counters or journals, which are read after the frames
 * have run. Handles are also used after their timer has ended, to show that an old one has no hold
 * on a new timer in the same slot.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;

namespace Numbrick.Engine.Tests.Timers;

public class TimerRegistryTests
{
    private readonly MotionWorld m_World = new();

    /// <summary>
    /// Ticks until the condition holds and answers that frame, counted from 1 from the moment of
    /// the call, or -1 if the limit passes first.
    /// </summary>
    private int FrameOf(Func<bool> condition, int limit = 40)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            m_World.Loop.Tick(0.1);
            if (condition()) return frame;
        }
        return -1;
    }

    [Theory]
    [InlineData(1f, TimerClock.Game, 10)]
    [InlineData(1f, TimerClock.Real, 10)]
    [InlineData(2f, TimerClock.Game, 5)]
    [InlineData(2f, TimerClock.Real, 10)]
    [InlineData(0f, TimerClock.Game, -1)] // frozen while paused
    [InlineData(0f, TimerClock.Real, 10)]
    public void OneShotFollowsItsClock(float timeScale, TimerClock clock, int expectedFrame)
    {
        // At scale 2 a 0.1 s frame moves game time by 0.2 s, so one second is reached on frame 5,
        // while the real clock still needs 10.
        m_World.Time.TimeScale = timeScale;
        int runs = 0;
        m_World.Timers.After(1f, () => runs++, clock);

        Assert.Equal(expectedFrame, FrameOf(() => runs > 0));
        // Twenty more frames would expose a second run of a one-shot, or a frozen timer that runs
        // after all.
        m_World.Frames(20, 0.1);
        Assert.Equal(expectedFrame < 0 ? 0 : 1, runs);
    }

    [Theory]
    [InlineData(0.25f, 10, 4)] // at 0.3, 0.5, 0.8, 1.0 s
    [InlineData(0.05f, 3, 6)]  // shorter than a frame: two runs a frame
    public void LoopingTimerKeepsItsRateUntilCancelled(float interval, int frames, int expectedRuns)
    {
        int runs = 0;
        TimerHandle handle = m_World.Timers.Every(interval, () => runs++);
        // The count shows that lateness does not build up: if 0.25 s were counted anew from each
        // late run, the runs would fall at 0.3, 0.6 and 0.9 s, three instead of four.
        m_World.Frames(frames, 0.1);
        Assert.Equal(expectedRuns, runs);

        Assert.True(m_World.Timers.Cancel(handle));
        m_World.Frames(10, 0.1);
        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void ProgressTimerReportsElapsedThenCompletesOnce()
    {
        var ticks = new List<float>();
        int completions = 0;
        m_World.Timers.During(0.25f, ticks.Add, () => completions++);
        m_World.Frames(5, 0.1);

        // The third frame reaches 0.3 s, but the reported time is capped at the duration, 0.25;
        // the two frames after it report nothing.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.25f }, ticks.Select(t => MathF.Round(t, 4)));
        Assert.Equal(1, completions);

        TimerHandle cancelled = m_World.Timers.During(1f, _ => { }, () => completions++);
        m_World.Frames(2, 0.1);
        m_World.Timers.Cancel(cancelled);
        m_World.Frames(20, 0.1);
        Assert.Equal(1, completions); // a cancelled progress timer never completes
    }

    [Fact]
    public void StaleHandlesNeitherCancelNorSeeAReusedSlot()
    {
        // A zero delay still waits for the next tick; once run, the timer gives up its slot.
        TimerHandle finished = m_World.Timers.After(0f, () => { });
        m_World.Frames(1, 0.1);
        Assert.False(m_World.Timers.IsActive(finished));

        int runs = 0;
        TimerHandle reuse = m_World.Timers.After(0.1f, () => runs++);
        Assert.Equal(finished.Index, reuse.Index); // the slot came back
        Assert.False(m_World.Timers.Cancel(finished));
        Assert.False(m_World.Timers.IsActive(finished));
        Assert.True(m_World.Timers.IsActive(reuse));

        m_World.Frames(1, 0.1);
        Assert.Equal(1, runs);
        // This timer has run, so its own handle is stale by now; the default handle matches no
        // timer either.
        Assert.False(m_World.Timers.Cancel(reuse));
        Assert.False(m_World.Timers.Cancel(default));
    }

    [Fact]
    public void DestroyedOwnersStopTheirTimersOnly()
    {
        SceneObject a = m_World.Create("a");
        SceneObject b = m_World.Create("b");
        var component = a.AddComponent<Probe>();
        int aRuns = 0, componentRuns = 0, bRuns = 0;
        m_World.Timers.Every(0.1f, () => aRuns++, owner: a);
        m_World.Timers.Every(0.1f, () => componentRuns++, owner: component);
        m_World.Timers.Every(0.1f, () => bRuns++, owner: b);
        m_World.Frames(2, 0.1);

        a.Destroy(); // takes its component with it
        m_World.Frames(3, 0.1);
        // Two frames before the destruction and three after it: the timers owned by the object and
        // by its component stop at 2, while b's reaches 5.
        Assert.Equal((2, 2, 5), (aRuns, componentRuns, bRuns));
        Assert.Equal(1, m_World.Timers.ActiveCount);

        m_World.Timers.CancelAll(b);
        Assert.Equal(0, m_World.Timers.ActiveCount);
    }

    [Fact]
    public void APassRunsOnlyWhatWasDueWhenItBegan()
    {
        var journal = new List<string>();
        TimerHandle victim = default;
        // Both timers fall due on frame 1 and this one, registered first, runs first, so it can
        // still cancel the other. The lambda reads victim when it runs, by which time the
        // assignment below has been made.
        m_World.Timers.After(0.1f, () =>
        {
            journal.Add("first@" + m_World.Time.FrameCount);
            m_World.Timers.Cancel(victim);
            // Already due when added, yet it waits for frame 2, so a callback that keeps adding
            // zero-delay timers cannot hold up a pass.
            m_World.Timers.After(0f, () => journal.Add("added@" + m_World.Time.FrameCount));
        });
        victim = m_World.Timers.After(0.1f, () => journal.Add("victim"));

        m_World.Frames(3, 0.1);
        Assert.Equal(new[] { "first@1", "added@2" }, journal);
    }

    [Fact]
    public void CancelAllEndsEveryTimerAndAThrowingCallbackHarmsNoOther()
    {
        int runs = 0;
        // Registered ahead of the counting timer, so that its exception comes first in the pass.
        m_World.Timers.Every(0.1f, () => throw new InvalidOperationException("boom"));
        m_World.Timers.Every(0.1f, () => runs++);
        m_World.Frames(2, 0.1);
        Assert.Equal(2, runs);

        m_World.Timers.CancelAll();
        m_World.Frames(2, 0.1);
        Assert.Equal(2, runs);
        Assert.Equal(0, m_World.Timers.ActiveCount);
    }

    private sealed class Probe : Component { }
}
