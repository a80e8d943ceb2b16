using Numbrick.Engine.Tweening.Tweeners;

namespace Numbrick.Engine.Tweening;

/// <summary>
/// Names one running tween of a <see cref="TweenRunner"/> and configures it fluently:
/// <c>tweens.Scale(t, Vector3.One, 0.4f).SetEase(Ease.OutBack, 1.6f).SetUnscaled().OnComplete(done)</c>.
/// Records are pooled, so the handle carries a generation: once the tween has finished or been killed every call
/// on the handle does nothing (and <see cref="IsActive"/> is false), even after the record serves another tween.
/// Configure a tween in the frame it is created; start values are read when its delay is over.
/// </summary>
public readonly struct Tween
{
    private readonly TweenRecord? m_Record;
    private readonly int m_Generation;

    internal Tween(TweenRecord record)
    {
        m_Record = record;
        m_Generation = record.Generation;
    }

    /// <summary>True until the tween completes or is killed (a tween nested in a sequence: until the sequence ends).</summary>
    public bool IsActive => m_Record != null && m_Record.Live && m_Record.Generation == m_Generation;

    internal TweenRecord? Record => IsActive ? m_Record : null;

    /// <summary>
    /// Sets the ease (default <see cref="Ease.Default"/>, an out-quad). <paramref name="overshoot"/> is how far the
    /// back eases go past their ends. Sequences ignore eases.
    /// </summary>
    public Tween SetEase(Ease ease, float overshoot = Eases.DefaultOvershoot)
    {
        if (Record is Tweener t)
        {
            t.Ease = ease;
            t.Overshoot = overshoot;
        }
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's clock) before starting and reading its start values.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Record is { } r)
        {
            ThrowIfNested(r, nameof(SetDelay));
            r.Delay = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        }
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles in all (-1: endless). Inside a sequence, loops must be finite.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Record is { } r)
        {
            ThrowIfNested(r, nameof(SetLoops));
            r.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
            r.LoopType = type;
        }
        return this;
    }

    /// <summary>Counts real seconds instead of game seconds, so it plays on while the time scale is 0. Ignored inside a sequence.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Record is { } r) r.Unscaled = unscaled;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Record is { } r) r.Relative = relative;
        return this;
    }

    /// <summary>
    /// Sets what <see cref="TweenRunner.KillTweensOf"/> matches. When the target is a scene object, a component or
    /// a transform, the tween also stops (without callbacks) once that object is destroyed.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        if (Record is { } r) r.Target = target;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when killed without completing).</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Record is { } r) r.CompleteCallback = callback;
        return this;
    }

    /// <summary>Called after every evaluation, once per frame while playing.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Record is { } r) r.UpdateCallback = callback;
        return this;
    }

    /// <summary>Called at the end of every cycle, the last one included.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        if (Record is { } r) r.StepCompleteCallback = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end (see <see cref="Complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (Record is { } r) r.Runner.Kill(r, complete);
    }

    /// <summary>Jumps to the end at once, firing the completion, and ends the tween. Endless tweens are only stopped.</summary>
    public void Complete()
    {
        if (Record is { } r) r.Runner.Kill(r, complete: true);
    }

    // A sequence places its tweens by their spans when they are added, so those must not change afterwards.
    private static void ThrowIfNested(TweenRecord r, string member)
    {
        if (r.Parent != null)
            throw new InvalidOperationException($"{member}: set the timing of a tween before adding it to a sequence.");
    }
}
