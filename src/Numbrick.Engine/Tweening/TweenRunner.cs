using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Time;
using Numbrick.Engine.Tweening.Tweeners;

namespace Numbrick.Engine.Tweening;

/// <summary>
/// Creates and plays tweens, once per frame in <see cref="FramePhase.Tweens"/> (after the components' Update).
/// A tween counts game seconds (the frame's scaled delta, frozen at time scale 0) unless set unscaled, when it
/// counts real seconds. A tween made before the pass is shown at its start in that frame's pass and advances from
/// the next frame on; one made during the pass (by a callback) is taken up in the next frame. Its state is a pure
/// function of the seconds it has played, so equal frames give equal values. A tween whose target object is
/// destroyed stops without callbacks. Records are pooled: steady play allocates nothing.
/// </summary>
public sealed partial class TweenRunner : IFrameSystem
{
    private readonly List<TweenRecord> m_Roots = new(256);
    private int m_LiveCount;

    /// <summary>Creates the runner and plays it in <paramref name="loop"/>'s tween phase; shakes draw from the loop's random source.</summary>
    public TweenRunner(FrameLoop loop)
    {
        Random = loop.Random;
        loop.Add(FramePhase.Tweens, this);
    }

    internal IRandomSource Random { get; }

    /// <summary>Tweens and sequences playing (a sequence counts once, with its nested tweens).</summary>
    public int ActiveCount => m_LiveCount;

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/>, and every sequence that animates it; with
    /// <paramref name="complete"/> each first jumps to its end. Answers how many were killed.
    /// </summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = m_Roots.Count; // tweens made by completion callbacks are not this call's to kill
        for (int i = 0; i < count; i++)
        {
            TweenRecord r = m_Roots[i];
            if (!r.Live || r.Parent != null || !r.Animates(target)) continue;
            Kill(r, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween and sequence there is now (not those made by completion callbacks on the way).</summary>
    public void KillAll(bool complete = false)
    {
        int count = m_Roots.Count;
        for (int i = 0; i < count; i++)
        {
            TweenRecord r = m_Roots[i];
            if (r.Live && r.Parent == null) Kill(r, complete);
        }
    }

    /// <summary>Starts an empty sequence; fill it in the same frame.</summary>
    public Sequence Sequence() => new(Launch(m_Sequences.Rent(), 0f, null));

    internal void Kill(TweenRecord r, bool complete)
    {
        if (!r.Live) return;
        if (r.Parent != null)
        {
            Log.Warning("Tween: a tween inside a sequence ends with its sequence; kill the sequence instead.");
            return;
        }
        if (complete && r.Loops >= 0)
        {
            try
            {
                r.Goto(r.Span);
            }
            catch (Exception e)
            {
                Log.Error($"Completing a {Describe(r)} threw: {e}");
            }
        }
        End(r);
    }

    void IFrameSystem.OnFrame(FrameTime time)
    {
        int count = m_Roots.Count;
        for (int i = 0; i < count; i++)
        {
            TweenRecord r = m_Roots[i];
            if (!r.Live || r.Parent != null) continue;
            if (r.IsTargetGone)
            {
                End(r);
                continue;
            }
            if (r.Fresh) r.Fresh = false;
            else r.Elapsed += r.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
            bool done;
            try
            {
                done = r.Goto(r.Elapsed);
            }
            catch (Exception e)
            {
                Log.Error($"A {Describe(r)} threw and was killed: {e}");
                End(r);
                continue;
            }
            if (done) End(r);
        }
        Compact();
    }

    private T Launch<T>(T record, float duration, object? target) where T : TweenRecord
    {
        record.Runner = this;
        record.Duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        record.Target = target;
        record.Live = true;
        record.Fresh = true;
        m_Roots.Add(record);
        m_LiveCount++;
        return record;
    }

    /// <summary>A tween went into a sequence: from now on it is counted, driven and ended with that sequence.</summary>
    internal void OnNested() => m_LiveCount--;

    private void End(TweenRecord r)
    {
        if (!r.Live) return;
        r.Live = false;
        r.Generation = r.Generation == int.MaxValue ? 1 : r.Generation + 1;
        if (r is SequenceRecord sequence) sequence.KillChildren();
        m_LiveCount--;
    }

    /// <summary>Drops ended and nested records from the play list; ended ones go back to their pools.</summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < m_Roots.Count; read++)
        {
            TweenRecord r = m_Roots[read];
            if (r.Parent != null) continue; // its sequence drives and returns it
            if (r.Live)
            {
                m_Roots[write++] = r;
                continue;
            }
            if (r is SequenceRecord sequence) sequence.ReturnChildren();
            r.Home.Return(r);
        }
        m_Roots.RemoveRange(write, m_Roots.Count - write);
    }

    private static string Describe(TweenRecord r) => r.Target == null ? r.GetType().Name : $"{r.GetType().Name} of {r.Target}";
}
