using System.Collections;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Routines;

/// <summary>
/// Runs routines: C# iterators resumed by what they yield. <c>null</c> (or any unknown value) waits for the next
/// frame; <see cref="WaitForSeconds"/> for game seconds; <see cref="WaitForRealSeconds"/> for real seconds;
/// <see cref="WaitForEndOfFrame"/> for the end-of-frame phase; <see cref="WaitForFixedStep"/> for the next fixed step;
/// an <see cref="IEnumerator"/> runs that iterator as a nested routine and resumes when it ends; a
/// <see cref="RoutineHandle"/> waits until that routine ends.
/// Frame and time waits resume in <see cref="FramePhase.Routines"/> (after tweens); end-of-frame waits in
/// <see cref="FramePhase.EndOfFrame"/>; fixed-step waits after each fixed step's FixedUpdate.
/// Every routine has an owner and stops once the owner is destroyed or its object stops being active in a scene
/// (seen at the runner's next pass, even when the object was switched on again meanwhile).
/// </summary>
public sealed class RoutineRunner : IFrameSystem, IFixedStepSystem
{
    // Frame deltas summed land a hair short of round waits (10 × 0.1 < 1); this much counts as there.
    private const double DueTolerance = 1e-6;

    private readonly FrameTime m_Time;
    private readonly List<RoutineRecord> m_Slots = new(64);
    private readonly List<int> m_Order = new(64);
    private readonly Stack<int> m_Free = new(64);
    private long m_Pass;
    private int m_LiveCount;
    private bool m_NeedsCompaction;

    /// <summary>Creates the runner and hooks it into <paramref name="loop"/>: routines, end of frame and after each fixed step.</summary>
    public RoutineRunner(FrameLoop loop)
    {
        m_Time = loop.Time;
        loop.Add(FramePhase.Routines, this);
        loop.Add(FramePhase.EndOfFrame, new EndOfFramePass(this));
        loop.AddFixedStep(this, afterComponents: true);
    }

    /// <summary>Shared wait objects by duration.</summary>
    public WaitCache Waits { get; } = new();

    public int RunningCount => m_LiveCount;

    /// <summary>
    /// Starts <paramref name="routine"/> for <paramref name="owner"/> and runs it at once up to its first yield.
    /// An owner that is destroyed or inactive starts nothing: a warning is logged and the empty handle returned.
    /// </summary>
    public RoutineHandle Start(LifetimeOwner owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsNone) throw new ArgumentException("Start: a routine needs an owner (a scene object or component).", nameof(owner));
        if (!owner.IsActive)
        {
            Log.Warning($"Routine {routine.GetType().Name} not started: its owner {owner} is destroyed or inactive.");
            return default;
        }
        int index;
        if (m_Free.Count > 0) index = m_Free.Pop();
        else
        {
            index = m_Slots.Count;
            m_Slots.Add(new RoutineRecord());
        }
        RoutineRecord r = m_Slots[index];
        r.Live = true;
        r.Owner = owner;
        r.OwnerEpoch = owner.ActivationEpoch;
        r.Stack.Add(routine);
        m_Order.Add(index);
        m_LiveCount++;
        var handle = new RoutineHandle(index, r.Generation);
        Step(r);
        return handle;
    }

    /// <summary>True while the routine has not ended (finished, stopped, or stopped with its owner).</summary>
    public bool IsRunning(RoutineHandle handle)
    {
        if (handle.IsNone || (uint)handle.Index >= (uint)m_Slots.Count) return false;
        RoutineRecord r = m_Slots[handle.Index];
        return r.Live && r.Generation == handle.Generation;
    }

    /// <summary>Stops the routine (with any nested routines it runs); a stale handle does nothing.</summary>
    public bool Stop(RoutineHandle handle)
    {
        if (!IsRunning(handle)) return false;
        End(m_Slots[handle.Index]);
        return true;
    }

    /// <summary>Stops every routine started on exactly <paramref name="owner"/>.</summary>
    public void StopAll(LifetimeOwner owner)
    {
        for (int i = 0; i < m_Slots.Count; i++)
        {
            RoutineRecord r = m_Slots[i];
            if (r.Live && r.Owner.Is(owner)) End(r);
        }
    }

    public void StopAll()
    {
        for (int i = 0; i < m_Slots.Count; i++)
            if (m_Slots[i].Live) End(m_Slots[i]);
    }

    void IFrameSystem.OnFrame(FrameTime time)
    {
        m_Pass++;
        int count = m_Order.Count;
        for (int i = 0; i < count; i++)
        {
            RoutineRecord r = m_Slots[m_Order[i]];
            if (!r.Live) continue;
            if (!OwnerStillRuns(r))
            {
                End(r);
                continue;
            }
            if (IsDueThisFrame(r, time)) Step(r);
        }
        if (m_NeedsCompaction) Compact();
    }

    void IFixedStepSystem.OnFixedStep(float deltaTime) => RunPass(RoutineWait.FixedStep);

    private void RunEndOfFrame() => RunPass(RoutineWait.EndOfFrame);

    private static bool OwnerStillRuns(RoutineRecord r) => r.Owner.IsActive && r.Owner.ActivationEpoch == r.OwnerEpoch;

    private bool IsDueThisFrame(RoutineRecord r, FrameTime time) => r.Wait switch
    {
        RoutineWait.NextFrame => r.WaitFrame < time.FrameCount,
        RoutineWait.GameSeconds => r.WaitFrame < time.FrameCount && time.Time + DueTolerance >= r.ResumeAt,
        RoutineWait.RealSeconds => r.WaitFrame < time.FrameCount && time.UnscaledTime + DueTolerance >= r.ResumeAt,
        RoutineWait.Routine => !IsRunning(r.Awaited),
        _ => false,
    };

    /// <summary>Resumes the routines waiting for <paramref name="wait"/> that began waiting before this pass.</summary>
    private void RunPass(RoutineWait wait)
    {
        long pass = ++m_Pass;
        int count = m_Order.Count;
        for (int i = 0; i < count; i++)
        {
            RoutineRecord r = m_Slots[m_Order[i]];
            if (!r.Live || r.Wait != wait || r.WaitPass >= pass) continue;
            if (!OwnerStillRuns(r))
            {
                End(r);
                continue;
            }
            Step(r);
        }
    }

    /// <summary>Advances the routine until it yields a wait or ends.</summary>
    private void Step(RoutineRecord r)
    {
        r.Executing = true;
        try
        {
            while (r.Live)
            {
                IEnumerator top = r.Stack[^1];
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    Log.Error($"Routine {top.GetType().Name} of {r.Owner} threw and was stopped: {e}");
                    End(r);
                    break;
                }
                if (!r.Live) break; // stopped from inside
                if (!moved)
                {
                    r.Stack.RemoveAt(r.Stack.Count - 1);
                    Dispose(top);
                    if (r.Stack.Count == 0)
                    {
                        End(r);
                        break;
                    }
                    continue; // the caller resumes at once
                }
                if (Suspend(r, top.Current)) break;
            }
        }
        finally
        {
            r.Executing = false;
        }
        if (!r.Live) DisposeStack(r);
    }

    /// <summary>Records what <paramref name="yielded"/> waits for; answers false when the routine should go on at once.</summary>
    private bool Suspend(RoutineRecord r, object? yielded)
    {
        r.WaitFrame = m_Time.FrameCount;
        r.WaitPass = m_Pass;
        switch (yielded)
        {
            case null:
                r.Wait = RoutineWait.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Wait = RoutineWait.GameSeconds;
                r.ResumeAt = m_Time.Time + w.Seconds;
                return true;
            case WaitForRealSeconds w:
                r.Wait = RoutineWait.RealSeconds;
                r.ResumeAt = m_Time.UnscaledTime + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                return true;
            case WaitForFixedStep:
                r.Wait = RoutineWait.FixedStep;
                return true;
            case IEnumerator nested:
                r.Stack.Add(nested);
                return false;
            case RoutineHandle awaited:
                if (!IsRunning(awaited)) return false;
                if (ReferenceEquals(m_Slots[awaited.Index], r))
                {
                    Log.Error($"A routine of {r.Owner} waits for itself; it resumes next frame instead.");
                    r.Wait = RoutineWait.NextFrame;
                    return true;
                }
                r.Wait = RoutineWait.Routine;
                r.Awaited = awaited;
                return true;
            default:
                r.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    /// <summary>Ends a routine at once (its handle goes stale); the slot is freed at the next compaction.</summary>
    private void End(RoutineRecord r)
    {
        if (!r.Live) return;
        r.Live = false;
        r.Generation = r.Generation == int.MaxValue ? 1 : r.Generation + 1;
        r.Owner = default;
        r.Awaited = default;
        m_LiveCount--;
        m_NeedsCompaction = true;
        // An iterator cannot be disposed from inside its own MoveNext; Step does it once that returns.
        if (!r.Executing) DisposeStack(r);
    }

    private static void DisposeStack(RoutineRecord r)
    {
        for (int i = r.Stack.Count - 1; i >= 0; i--) Dispose(r.Stack[i]);
        r.Stack.Clear();
    }

    private static void Dispose(IEnumerator e)
    {
        if (e is not IDisposable disposable) return;
        try
        {
            disposable.Dispose();
        }
        catch (Exception ex)
        {
            Log.Error($"Disposing routine {e.GetType().Name} threw: {ex}");
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < m_Order.Count; read++)
        {
            int index = m_Order[read];
            if (m_Slots[index].Live) m_Order[write++] = index;
            else m_Free.Push(index);
        }
        m_Order.RemoveRange(write, m_Order.Count - write);
        m_NeedsCompaction = false;
    }

    /// <summary>The runner's end-of-frame entry; a separate object because a frame system has one entry point.</summary>
    private sealed class EndOfFramePass(RoutineRunner runner) : IFrameSystem
    {
        public void OnFrame(FrameTime time) => runner.RunEndOfFrame();
    }
}
