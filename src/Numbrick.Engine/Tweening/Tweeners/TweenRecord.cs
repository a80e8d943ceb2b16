using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>
/// The pooled state of a tween or sequence. Its look at any moment is a function of the seconds elapsed since it
/// was started (<see cref="Goto"/>), so running the same frames gives the same values. Start values are read when
/// the delay is over, the first time the tween is evaluated.
/// </summary>
internal abstract class TweenRecord
{
    /// <summary>Frame deltas are floats summed in double; this much short of a boundary counts as on it.</summary>
    public const double TimeTolerance = 1e-6;

    public TweenRunner Runner = null!;
    public RecordPool Home = null!;
    public int Generation = 1;
    public bool Live;

    /// <summary>Set when nested in a sequence, which then drives it.</summary>
    public SequenceRecord? Parent;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration;

    public float Delay;

    /// <summary>Cycles to play; -1 for endless.</summary>
    public int Loops = 1;

    public LoopType LoopType;
    public bool Unscaled;
    public bool Relative;

    /// <summary>What <see cref="TweenRunner.KillTweensOf"/> matches, and whose destruction stops the tween.</summary>
    public object? Target;

    public Action? CompleteCallback;
    public Action? UpdateCallback;
    public Action? StepCompleteCallback;

    /// <summary>Seconds since the runner took the tween up (game or real, by <see cref="Unscaled"/>).</summary>
    public double Elapsed;

    /// <summary>True until the runner's first pass over it, which evaluates it at 0 without advancing.</summary>
    public bool Fresh;

    private bool m_Started;
    private bool m_Completed;
    private long m_CompletedLoops;
    private long m_LastCycle = -1;

    public bool HasStarted => m_Started;

    public bool IsComplete => m_Completed;

    /// <summary>Delay plus all cycles; infinite for endless loops.</summary>
    public double Span => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Shows the tween as it is <paramref name="elapsed"/> seconds after its start, firing the callbacks passed on the way. Answers true once complete.</summary>
    public bool Goto(double elapsed)
    {
        int generation = Generation;
        if (elapsed < Delay)
        {
            Rewind(); // only shows something when it had started (a restarting sequence going back)
            return false;
        }
        double t = elapsed - Delay;
        if (!m_Started)
        {
            m_Started = true;
            OnStart();
            if (generation != Generation) return true;
        }

        bool done = Loops >= 0 && t + TimeTolerance >= (double)Duration * Loops;
        long cycle;
        double local;
        if (done)
        {
            cycle = Math.Max(Loops - 1, 0);
            local = Duration;
        }
        else if (Duration <= 0f)
        {
            cycle = 0;
            local = 0;
        }
        else
        {
            cycle = (long)Math.Floor((t + TimeTolerance) / Duration);
            local = Math.Max(0, t - cycle * (double)Duration);
            if (local <= TimeTolerance && cycle > 0)
            {
                // Exactly on a boundary: show the end of the cycle just played; the next one begins after it.
                cycle--;
                local = Duration;
            }
        }

        if (m_LastCycle >= 0 && cycle > m_LastCycle)
        {
            // Close the cycle left behind (its end state and callbacks) before the new one begins.
            Evaluate(Duration, m_LastCycle);
            if (generation != Generation) return true;
            if (LoopType != LoopType.Yoyo) OnCycleRestart();
        }
        else if (cycle < m_LastCycle)
        {
            Rewind();
        }
        m_LastCycle = cycle;
        Evaluate(local, cycle);
        if (generation != Generation) return true;
        if (!Call(UpdateCallback, generation)) return true;

        long completedLoops = done ? Loops : local >= Duration ? cycle + 1 : cycle;
        if (completedLoops < m_CompletedLoops) m_CompletedLoops = completedLoops;
        while (m_CompletedLoops < completedLoops)
        {
            m_CompletedLoops++;
            if (!Call(StepCompleteCallback, generation)) return true;
        }
        if (done && !m_Completed)
        {
            m_Completed = true;
            if (!Call(CompleteCallback, generation)) return true;
        }
        else if (!done)
        {
            m_Completed = false;
        }
        return done;
    }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    protected abstract void OnStart();

    /// <summary>Shows the state at <paramref name="local"/> seconds into cycle <paramref name="cycle"/>.</summary>
    protected abstract void Evaluate(double local, long cycle);

    /// <summary>Called when a restart or incremental loop begins a new cycle.</summary>
    protected virtual void OnCycleRestart() { }

    /// <summary>Whether this tween animates <paramref name="target"/> (a sequence asks its children too).</summary>
    public virtual bool Animates(object target) => ReferenceEquals(Target, target);

    /// <summary>Clears everything the pool must not carry to the next user.</summary>
    public virtual void Reset()
    {
        Runner = null!;
        Parent = null;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        Relative = false;
        Target = null;
        CompleteCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        Elapsed = 0;
        Fresh = false;
        m_Started = false;
        m_Completed = false;
        m_CompletedLoops = 0;
        m_LastCycle = -1;
    }

    /// <summary>Back to the start state of cycle 0, as a restarting sequence needs, without firing callbacks.</summary>
    internal void Rewind()
    {
        if (!m_Started) return;
        m_LastCycle = 0;
        m_CompletedLoops = 0;
        m_Completed = false;
        OnRewind();
    }

    protected virtual void OnRewind() => Evaluate(0, 0);

    /// <summary>True when the tween's target (a scene object, one of its components or its transform) is gone.</summary>
    public bool IsTargetGone => Target switch
    {
        null => false,
        Transform t => t.SceneObject.IsDestroyed,
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    /// <summary>Runs a callback; answers false when it killed this tween (or the tween is otherwise over).</summary>
    private bool Call(Action? callback, int generation)
    {
        if (callback == null) return true;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Tween callback {callback.Method.DeclaringType?.Name}.{callback.Method.Name} threw: {e}");
        }
        return generation == Generation && Live;
    }
}
