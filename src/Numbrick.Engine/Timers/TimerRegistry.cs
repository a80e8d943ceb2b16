using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Timers;

/// <summary>
/// Delayed, looping and progress callbacks, run once per frame in <see cref="FramePhase.Timers"/> (after the fixed
/// steps, before the framework and the components' Update). Game-clock timers count the frame's scaled delta,
/// real-clock timers its unscaled delta. A pass runs only the timers that existed when it began: one added by a
/// callback starts counting from the next frame. Records are pooled in one array, so a steady frame allocates nothing.
/// </summary>
public sealed class TimerRegistry : IFrameSystem
{
    /// <summary>A looping timer shorter than the frame catches up at most this many runs per frame; the rest is dropped.</summary>
    public const int MaxLoopRunsPerFrame = 8;

    // Float deltas summed in double land a hair short of round delays (50 × 0.02f < 1); this much counts as there.
    private const double DueTolerance = 1e-6;

    private TimerRecord[] m_Records = new TimerRecord[64];
    private readonly List<int> m_Order = new(64);
    private readonly Stack<int> m_Free = new(64);
    private int m_Used;
    private int m_LiveCount;
    private bool m_NeedsCompaction;

    /// <summary>Creates the registry and runs it in <paramref name="loop"/>'s timer phase.</summary>
    public TimerRegistry(FrameLoop loop)
    {
        loop.Add(FramePhase.Timers, this);
    }

    /// <summary>Timers waiting to run.</summary>
    public int ActiveCount => m_LiveCount;

    /// <summary>Runs <paramref name="callback"/> once, <paramref name="delay"/> seconds of <paramref name="clock"/> from the next frame on.</summary>
    /// <param name="owner">When set, the timer ends silently once the owner is destroyed.</param>
    public TimerHandle After(float delay, Action callback, TimerClock clock = TimerClock.Game, LifetimeOwner owner = default)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(TimerKind.Once, delay, callback, null, clock, owner);
    }

    /// <summary>Runs <paramref name="callback"/> every <paramref name="interval"/> seconds until cancelled.</summary>
    public TimerHandle Every(float interval, Action callback, TimerClock clock = TimerClock.Game, LifetimeOwner owner = default)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(TimerKind.Every, interval, callback, null, clock, owner);
    }

    /// <summary>
    /// Calls <paramref name="onTick"/> every frame with the seconds elapsed so far (capped at
    /// <paramref name="duration"/>; the last call gets exactly <paramref name="duration"/>), then
    /// <paramref name="onComplete"/> once. Cancelling skips the completion.
    /// </summary>
    public TimerHandle During(float duration, Action<float> onTick, Action? onComplete = null,
        TimerClock clock = TimerClock.Game, LifetimeOwner owner = default)
    {
        ArgumentNullException.ThrowIfNull(onTick);
        return Add(TimerKind.During, duration, onComplete, onTick, clock, owner);
    }

    /// <summary>True while the timer named by <paramref name="handle"/> waits to run (false once finished, cancelled or reused).</summary>
    public bool IsActive(TimerHandle handle)
    {
        if (handle.IsNone || (uint)handle.Index >= (uint)m_Used) return false;
        ref TimerRecord r = ref m_Records[handle.Index];
        return r.Live && r.Generation == handle.Generation;
    }

    /// <summary>Cancels the timer; a stale or empty handle does nothing. Answers whether a timer was cancelled.</summary>
    public bool Cancel(TimerHandle handle)
    {
        if (!IsActive(handle)) return false;
        Release(handle.Index);
        return true;
    }

    /// <summary>Cancels the timer and clears the caller's handle.</summary>
    public bool Cancel(ref TimerHandle handle)
    {
        bool cancelled = Cancel(handle);
        handle = default;
        return cancelled;
    }

    public void CancelAll()
    {
        for (int i = 0; i < m_Used; i++)
            if (m_Records[i].Live) Release(i);
    }

    /// <summary>Cancels every timer owned by exactly <paramref name="owner"/>.</summary>
    public void CancelAll(LifetimeOwner owner)
    {
        if (owner.IsNone) return;
        for (int i = 0; i < m_Used; i++)
            if (m_Records[i].Live && m_Records[i].Owner.Is(owner)) Release(i);
    }

    void IFrameSystem.OnFrame(FrameTime time)
    {
        int count = m_Order.Count;
        for (int i = 0; i < count; i++)
        {
            int index = m_Order[i];
            ref TimerRecord r = ref m_Records[index];
            if (!r.Live) continue;
            if (r.Owner.IsDestroyed)
            {
                Release(index);
                continue;
            }
            r.Elapsed += r.Clock == TimerClock.Real ? time.UnscaledDeltaTime : time.DeltaTime;
            switch (r.Kind)
            {
                case TimerKind.Once:
                    RunOnce(index, ref r);
                    break;
                case TimerKind.Every:
                    RunEvery(index, ref r);
                    break;
                default:
                    RunDuring(index, ref r);
                    break;
            }
        }
        if (m_NeedsCompaction) Compact();
    }

    private void RunOnce(int index, ref TimerRecord r)
    {
        if (r.Elapsed + DueTolerance < r.Seconds) return;
        Action callback = r.Callback!;
        Release(index); // finished before the call, so the callback sees its own handle as stale
        Invoke(callback);
    }

    private void RunEvery(int index, ref TimerRecord r)
    {
        int runs = 0;
        if (r.Seconds <= 0f)
        {
            runs = 1;
            r.Elapsed = 0;
        }
        else
        {
            while (r.Elapsed + DueTolerance >= r.Seconds && runs < MaxLoopRunsPerFrame)
            {
                r.Elapsed -= r.Seconds;
                runs++;
            }
            if (r.Elapsed + DueTolerance >= r.Seconds) r.Elapsed %= r.Seconds;
        }
        if (runs == 0) return;
        int generation = r.Generation;
        Action callback = r.Callback!;
        for (int k = 0; k < runs; k++)
        {
            Invoke(callback);
            // The callback may have cancelled this timer or grown the record array: look again by index.
            if (!m_Records[index].Live || m_Records[index].Generation != generation) return;
        }
    }

    private void RunDuring(int index, ref TimerRecord r)
    {
        bool done = r.Elapsed + DueTolerance >= r.Seconds;
        float elapsed = done ? r.Seconds : (float)r.Elapsed;
        int generation = r.Generation;
        Action<float> onTick = r.OnTick!;
        Action? onComplete = r.Callback;
        try
        {
            onTick(elapsed);
        }
        catch (Exception e)
        {
            Log.Error($"Timer tick callback threw: {e}");
        }
        if (!done || !m_Records[index].Live || m_Records[index].Generation != generation) return;
        Release(index);
        if (onComplete != null) Invoke(onComplete);
    }

    private TimerHandle Add(TimerKind kind, float seconds, Action? callback, Action<float>? onTick, TimerClock clock, LifetimeOwner owner)
    {
        if (float.IsNaN(seconds) || seconds < 0f) seconds = 0f;
        int index = m_Free.Count > 0 ? m_Free.Pop() : NewSlot();
        ref TimerRecord r = ref m_Records[index];
        r.Live = true;
        r.Kind = kind;
        r.Clock = clock;
        r.Seconds = seconds;
        r.Elapsed = 0;
        r.Callback = callback;
        r.OnTick = onTick;
        r.Owner = owner;
        if (r.Generation == 0) r.Generation = 1;
        m_Order.Add(index);
        m_LiveCount++;
        return new TimerHandle(index, r.Generation);
    }

    private int NewSlot()
    {
        if (m_Used == m_Records.Length) Array.Resize(ref m_Records, m_Records.Length * 2);
        return m_Used++;
    }

    /// <summary>Ends a timer at once (its handle goes stale); the slot returns to the free list at the next compaction.</summary>
    private void Release(int index)
    {
        ref TimerRecord r = ref m_Records[index];
        r.Live = false;
        r.Callback = null;
        r.OnTick = null;
        r.Owner = default;
        r.Generation = r.Generation == int.MaxValue ? 1 : r.Generation + 1;
        m_LiveCount--;
        m_NeedsCompaction = true;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < m_Order.Count; read++)
        {
            int index = m_Order[read];
            if (m_Records[index].Live) m_Order[write++] = index;
            else m_Free.Push(index);
        }
        m_Order.RemoveRange(write, m_Order.Count - write);
        m_NeedsCompaction = false;
    }

    private static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Timer callback {callback.Method.DeclaringType?.Name}.{callback.Method.Name} threw: {e}");
        }
    }
}
