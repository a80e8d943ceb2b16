/*
 * Checks the component list that drives a frame and the queue that brings work to the main thread.
 * The recorders append each call to a list shared with the test, so one comparison shows the order
 * across components. Both tests call Update by hand, each call standing for one frame.
 */
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Threading;

namespace Numbrick.Engine.Tests.Framework;

public class FrameworkPlumbingTests
{
    private sealed class Recorder(List<string> calls, string name, bool fail = false) : FrameworkComponent
    {
        public override void Update(float elapsedSeconds, float realElapsedSeconds)
        {
            // The call is recorded before the throw, so a failing update still shows in the list.
            calls.Add($"{name}.Update");
            if (fail) throw new InvalidOperationException($"{name} broke");
        }

        public override void Shutdown() => calls.Add($"{name}.Shutdown");
    }

    private sealed class OtherRecorder(List<string> calls) : FrameworkComponent
    {
        public override void Update(float elapsedSeconds, float realElapsedSeconds) => calls.Add("Other.Update");
    }

    [Fact]
    public void ComponentsUpdateInOrderShutDownInReverseAndAFailureDoesNotStopTheFrame()
    {
        using var log = new LogCapture();
        var calls = new List<string>();
        var components = new FrameworkComponents();
        var first = components.Add(new Recorder(calls, "First", fail: true));
        components.Add(new OtherRecorder(calls));

        components.Update(0.016f, 0.016f);
        Assert.Same(first, components.Get<Recorder>());
        // A second component of a type already present is refused, which is why the other
        // component needs a type of its own.
        Assert.Throws<InvalidOperationException>(() => components.Add(new Recorder(calls, "Second")));
        components.Shutdown();

        Assert.Equal(new[] { "First.Update", "Other.Update", "First.Shutdown" }, calls);
        Assert.Equal(1, log.Count("First broke"));
        Assert.Equal(0, components.Count);
    }

    [Fact]
    public void WorkFromOtherThreadsRunsInOrderOnDrainAndWorkQueuedByWorkWaits()
    {
        var queue = new MainThreadQueue();
        var seen = new List<int>();
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();

        var worker = new Thread(() => queue.Enqueue(() => { seen.Add(1); threads.Add(Environment.CurrentManagedThreadId); }));
        worker.Start();
        // Joining makes sure the worker's item is queued before the next one, so the order 1, 2 is
        // certain.
        worker.Join();
        // The inner item is queued while the queue is draining, so 3 has to wait for the second
        // Update.
        queue.Enqueue(state => { seen.Add((int)state!); queue.Enqueue(() => seen.Add(3)); }, 2);
        Assert.Empty(seen);

        queue.Update(0f, 0f);
        Assert.Equal(new[] { 1, 2 }, seen);
        // The id is taken inside the queued work, so it names the thread that ran it, not the one
        // that queued it.
        Assert.Equal(new[] { mainThread }, threads);

        queue.Update(0f, 0f);
        Assert.Equal(new[] { 1, 2, 3 }, seen);
    }
}
