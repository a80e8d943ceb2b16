using System.Collections.Concurrent;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.Threading;

/// <summary>
/// Hands work from other threads (HTTP completions, background loads) to the frame loop. Enqueue from any thread;
/// <see cref="Update"/> runs, on the main thread, what was queued before it started — work queued by that work
/// waits for the next frame, so one drain always ends.
/// </summary>
public sealed class MainThreadQueue : FrameworkComponent
{
    private readonly ConcurrentQueue<WorkItem> m_Queue = new();

    /// <summary>Items waiting for the next drain.</summary>
    public int PendingCount => m_Queue.Count;

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        m_Queue.Enqueue(new WorkItem(action, null, null));
    }

    /// <summary>Queues a call with a state object, so hot callers can pass a cached delegate instead of a closure.</summary>
    public void Enqueue(Action<object?> action, object? state)
    {
        ArgumentNullException.ThrowIfNull(action);
        m_Queue.Enqueue(new WorkItem(null, action, state));
    }

    /// <summary>Runs the queued work in order. A failing item is logged; the rest still run.</summary>
    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        int count = m_Queue.Count;
        for (int i = 0; i < count && m_Queue.TryDequeue(out WorkItem item); i++)
        {
            try
            {
                if (item.Action is not null) item.Action();
                else item.StateAction!(item.State);
            }
            catch (Exception exception)
            {
                Log.Error($"Main-thread work failed: {exception}");
            }
        }
    }

    public override void Shutdown() => m_Queue.Clear();

    private readonly record struct WorkItem(Action? Action, Action<object?>? StateAction, object? State);
}
