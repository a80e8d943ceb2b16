using Numbrick.Engine.Tweening.Tweeners;

namespace Numbrick.Engine.Tweening;

/// <summary>
/// Names a running sequence of a <see cref="TweenRunner"/>: tweens and callbacks placed on one timeline. A nested
/// tween is owned by the sequence from then on (killing its own handle does nothing; kill the sequence). Build the
/// whole timeline in the frame the sequence is created; adding to a sequence that has started throws.
/// </summary>
public readonly struct Sequence
{
    private readonly SequenceRecord? m_Record;
    private readonly int m_Generation;

    internal Sequence(SequenceRecord record)
    {
        m_Record = record;
        m_Generation = record.Generation;
    }

    public bool IsActive => m_Record != null && m_Record.Live && m_Record.Generation == m_Generation;

    /// <summary>Seconds of one cycle of the timeline as built so far.</summary>
    public float Duration => IsActive ? m_Record!.Duration : 0f;

    public static implicit operator Tween(Sequence sequence) =>
        sequence.IsActive ? new Tween(sequence.m_Record!) : default;

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Editable(tween, out TweenRecord? child)) m_Record!.Append(child!);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> where the last appended one starts, so they play together.</summary>
    public Sequence Join(Tween tween)
    {
        if (Editable(tween, out TweenRecord? child)) m_Record!.Join(child!);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (Editable(tween, out TweenRecord? child)) m_Record!.Insert(at, child!);
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Editable()) m_Record!.AppendInterval(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Editable()) m_Record!.AppendCallback(callback);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Editable()) m_Record!.InsertCallback(at, callback);
        return this;
    }

    public Sequence SetDelay(float seconds) { ((Tween)this).SetDelay(seconds); return this; }

    /// <summary>Loops the whole timeline; <see cref="LoopType.Incremental"/> acts as restart.</summary>
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { ((Tween)this).SetLoops(loops, type); return this; }

    public Sequence SetUnscaled(bool unscaled = true) { ((Tween)this).SetUnscaled(unscaled); return this; }

    public Sequence SetTarget(object? target) { ((Tween)this).SetTarget(target); return this; }

    public Sequence OnComplete(Action? callback) { ((Tween)this).OnComplete(callback); return this; }

    public Sequence OnUpdate(Action? callback) { ((Tween)this).OnUpdate(callback); return this; }

    public Sequence OnStepComplete(Action? callback) { ((Tween)this).OnStepComplete(callback); return this; }

    public void Kill(bool complete = false) => ((Tween)this).Kill(complete);

    public void Complete() => ((Tween)this).Complete();

    private bool Editable()
    {
        if (!IsActive) return false;
        if (m_Record!.HasStarted)
            throw new InvalidOperationException("Sequence: a sequence cannot change once it has started playing.");
        return true;
    }

    private bool Editable(Tween tween, out TweenRecord? child)
    {
        child = tween.Record;
        if (!Editable()) return false;
        if (child == null)
        {
            Diagnostics.Log.Warning("Sequence: the tween to add has already ended; nothing was added.");
            return false;
        }
        if (ReferenceEquals(child, m_Record)) throw new InvalidOperationException("Sequence: a sequence cannot contain itself.");
        if (child.Parent != null) throw new InvalidOperationException("Sequence: the tween is already in a sequence.");
        if (child.HasStarted) throw new InvalidOperationException("Sequence: the tween has already started playing; nest tweens in the frame they are made.");
        if (child.Loops < 0) throw new InvalidOperationException("Sequence: a tween that loops endlessly cannot be nested.");
        return true;
    }
}
