/*
 * Checks when routines start, resume and end under the RoutineRunner. Starting a routine runs it
 * at once to its first yield; after that the frame loop of the MotionWorld resumes it according to
 * what it yielded: a time, a frame phase, a nested iterator or another routine's handle. The
 * iterators leave their traces in a journal, an order list or a tick counter, and the tests
 * compare these after a set number of frames. An owner, either a scene object or a component,
 * bounds each routine's life.
 */
using System.Collections;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Routines;

public class RoutineRunnerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so frame counts start at 0
    /// and the journal starts empty.
    /// </summary>
    private readonly MotionWorld m_World = new();
    private readonly List<string> m_Journal = new();

    private IEnumerator WaitOnce(object? wait)
    {
        m_Journal.Add("begin@" + m_World.Time.FrameCount);
        yield return wait;
        m_Journal.Add("resumed@" + m_World.Time.FrameCount);
    }

    /// <summary>
    /// Runs one routine that waits once and returns the frame in which it went on, or -1 if it was
    /// still waiting after all the frames. The time scale is set before the start, so the wait runs
    /// under it from the beginning. Frames last 0.1 s of real time: one game second takes 10 frames
    /// at scale 1, 5 at scale 2, and never passes at scale 0.
    /// </summary>
    private int ResumeFrame(object? wait, float timeScale, int frames = 30)
    {
        m_World.Time.TimeScale = timeScale;
        m_World.Routines.Start(m_World.Create(), WaitOnce(wait));
        m_World.Frames(frames, 0.1);
        // Only the first match counts, which suits a world that runs a single WaitOnce.
        string? resumed = m_Journal.FirstOrDefault(j => j.StartsWith("resumed@", StringComparison.Ordinal));
        return resumed == null ? -1 : int.Parse(resumed["resumed@".Length..]);
    }

    [Theory]
    [InlineData("game 1 s", 1f, 10)]
    [InlineData("game 1 s", 2f, 5)]
    [InlineData("game 1 s", 0f, -1)]
    [InlineData("real 1 s", 0f, 10)]
    [InlineData("real 1 s", 2f, 10)]
    [InlineData("next frame", 0f, 1)]
    [InlineData("end of frame", 1f, 1)]
    [InlineData("fixed step", 1f, 1)]
    [InlineData("fixed step", 0f, -1)] // no fixed steps while paused
    public void WaitsResumeOnTheirClock(string wait, float timeScale, int expectedFrame)
    {
        object? yielded = wait switch
        {
            "game 1 s" => m_World.Routines.Waits.Seconds(1f),
            "real 1 s" => m_World.Routines.Waits.RealSeconds(1f),
            "next frame" => null,
            "end of frame" => m_World.Routines.Waits.EndOfFrame,
            _ => m_World.Routines.Waits.FixedStep,
        };
        Assert.Equal(expectedFrame, ResumeFrame(yielded, timeScale));
        Assert.Equal("begin@0", m_Journal[0]); // ran at once, up to its first yield
    }

    [Fact]
    public void EachWaitResumesAtItsPlaceInTheFrame()
    {
        var order = new List<string>();
        // Yields before it adds its name, so starting it records nothing and each later entry
        // stands for one resumption.
        IEnumerator Routine(string name, object? wait)
        {
            while (true)
            {
                yield return wait;
                order.Add(name);
            }
        }

        SceneObject owner = m_World.Create();
        m_World.Loop.Add(FramePhase.Tweens, new Marker(order, "tweens"));
        m_World.Loop.Add(FramePhase.EndOfFrame, new Marker(order, "end"));
        // Runs before the components' fixed update, and the expected order puts the waiting
        // routine after this system within the same step.
        m_World.Loop.AddFixedStep(new FixedMarker(order), afterComponents: false);
        m_World.Routines.Start(owner, Routine("endOfFrame", WaitForEndOfFrame.Instance));
        m_World.Routines.Start(owner, Routine("fixed", WaitForFixedStep.Instance));
        m_World.Routines.Start(owner, Routine("frame", null));
        order.Clear();

        // Long enough for exactly one fixed step, so "physics" and "fixed" appear once each.
        m_World.Loop.Tick(0.02);
        // The end-of-frame pass was registered with the runner, before the marker.
        Assert.Equal(new[] { "physics", "fixed", "tweens", "frame", "endOfFrame", "end" }, order);
    }

    [Fact]
    public void NestedRoutinesAndAwaitedHandlesResumeTheirCaller()
    {
        // Finishes the given number of frames after it starts: with 2 it yields in frames 0 and 1
        // and writes its line in frame 2.
        IEnumerator Child(string name, int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            m_Journal.Add(name + " done@" + m_World.Time.FrameCount);
        }

        IEnumerator Parent(RoutineHandle other)
        {
            // The child takes its first step in the same frame as this yield, and the caller goes
            // on in the frame the child ends. A frame lost at either end would turn the expected 2
            // into 3.
            yield return Child("nested", 2);
            m_Journal.Add("after nested@" + m_World.Time.FrameCount);
            // Reached in frame 2, while the other routine has been running since frame 0. Waiting
            // on a handle joins that run and does not restart it, so the wait ends in frame 4 and
            // not in frame 6.
            yield return other;
            m_Journal.Add("after other@" + m_World.Time.FrameCount);
        }

        SceneObject owner = m_World.Create();
        RoutineHandle other = m_World.Routines.Start(owner, Child("other", 4));
        RoutineHandle parent = m_World.Routines.Start(owner, Parent(other));
        m_World.Frames(6, 0.1);

        Assert.Equal(new[] { "nested done@2", "after nested@2", "other done@4", "after other@4" }, m_Journal);
        Assert.False(m_World.Routines.IsRunning(parent));
    }

    [Fact]
    public void StopOneStopAllOfAnOwnerAndStopFromInside()
    {
        int ticks = 0;
        bool cleaned = false;
        // All three copies share ticks and cleaned, so the flag must be checked right after the
        // first Stop to show that this call set it.
        IEnumerator Forever()
        {
            try
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
            finally
            {
                cleaned = true;
            }
        }

        // Takes a function for its handle because Start returns the handle only after the first
        // step has run. The yield before self() is called gives the caller time to store it;
        // without that yield the routine would see the default handle.
        IEnumerator StopsItself(RoutineRunner runner, Func<RoutineHandle> self)
        {
            yield return null;
            runner.Stop(self());
            m_Journal.Add("runs on to its next yield"); // an iterator cannot be cut off mid-step
            yield return null;
            m_Journal.Add("after stop");
        }

        SceneObject a = m_World.Create("a"), b = m_World.Create("b");
        RoutineHandle one = m_World.Routines.Start(a, Forever());
        m_World.Routines.Start(a, Forever());
        m_World.Routines.Start(b, Forever());
        RoutineHandle self = default;
        self = m_World.Routines.Start(b, StopsItself(m_World.Routines, () => self));

        Assert.True(m_World.Routines.Stop(one));
        Assert.True(cleaned); // a stopped iterator is disposed, so its finally blocks run
        // Stop reports whether it ended a running routine, so a second call with the same handle
        // answers false.
        Assert.False(m_World.Routines.Stop(one));
        m_World.Routines.StopAll(a);
        m_World.Frames(3, 0.1);

        Assert.Equal(3 + 3, ticks); // b's routine ran its first step and three frames; a's two only their first steps
        // What remains is b's Forever: a's two were stopped from outside and StopsItself ended its
        // own run.
        Assert.Equal(1, m_World.Routines.RunningCount);
        Assert.DoesNotContain("after stop", m_Journal);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    [InlineData("deactivate parent")]
    [InlineData("switch off and on")] // a pooled object hidden and shown again in one frame
    public void RoutinesEndWithTheirOwner(string how)
    {
        SceneObject parent = m_World.Create("parent");
        SceneObject obj = m_World.Create("obj", parent);
        // The routine is owned by the component, not by its object, so destroying just the
        // component must end it while the object lives on.
        var component = obj.AddComponent<Probe>();
        int ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        RoutineHandle handle = m_World.Routines.Start(component, Count());
        m_World.Frames(2, 0.1);

        if (how == "destroy object") obj.Destroy();
        else if (how == "destroy component") obj.DestroyComponent(component);
        else if (how == "deactivate parent") parent.SetActive(false);
        else
        {
            obj.SetActive(false);
            obj.SetActive(true);
        }
        m_World.Frames(2, 0.1);

        // One tick at the start and one in each of the two frames before the owner went; the two
        // frames after it add none.
        Assert.Equal(3, ticks);
        Assert.False(m_World.Routines.IsRunning(handle));
        parent.SetActive(true);
        m_World.Frames(2, 0.1);
        Assert.Equal(3, ticks); // not resumed by reactivation
    }

    [Fact]
    public void AnInactiveOwnerStartsNothingAndWaitsAreShared()
    {
        SceneObject obj = m_World.Create();
        obj.SetActive(false);
        RoutineHandle handle = m_World.Routines.Start(obj, WaitOnce(null));
        // A refused start gives the empty handle, and the iterator's body is not entered at all,
        // so even its "begin" line is missing.
        Assert.True(handle.IsNone);
        Assert.Empty(m_Journal);

        WaitCache waits = m_World.Routines.Waits;
        // Equal durations give back the same wait object, so it may be held by several routines at
        // once and must not carry the progress of any one of them.
        Assert.Same(waits.Seconds(0.55f), waits.Seconds(0.55f));
        Assert.Same(waits.RealSeconds(0.55f), waits.RealSeconds(0.55f));
        Assert.NotSame(waits.Seconds(0.5f), waits.Seconds(0.55f));
        Assert.Equal(0.55f, waits.RealSeconds(0.55f).Seconds);
    }

    private sealed class Probe : Component { }

    private sealed class Marker(List<string> order, string name) : IFrameSystem
    {
        public void OnFrame(FrameTime time) => order.Add(name);
    }

    /// <summary>
    /// Writes "physics" once per fixed step, marking where fixed systems run ahead of the routines
    /// that wait for that step.
    /// </summary>
    private sealed class FixedMarker(List<string> order) : IFixedStepSystem
    {
        public void OnFixedStep(float deltaTime) => order.Add("physics");
    }
}
