using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>
/// A timeline of nested tweens and callbacks. Each nested tween is shown at (sequence time − its position), clamped
/// to its own span; one not yet reached is left alone (it reads its start values when reached). Callbacks fire when
/// the timeline passes their position going forward. Yoyo cycles play the timeline backward without callbacks.
/// </summary>
internal sealed class SequenceRecord : TweenRecord
{
    private readonly List<Item> m_Items = new();
    private double m_LastAppendAt;
    private double m_Position = -1;

    public void Append(TweenRecord tween)
    {
        m_LastAppendAt = Duration;
        Add(Duration, tween);
    }

    public void Join(TweenRecord tween) => Add(m_LastAppendAt, tween);

    public void Insert(double at, TweenRecord tween) => Add(Math.Max(0, at), tween);

    public void AppendInterval(float seconds)
    {
        if (seconds > 0f) Duration += seconds;
    }

    public void InsertCallback(double at, Action callback)
    {
        at = Math.Max(0, at);
        m_Items.Add(new Item(at, null, callback));
        if (at > Duration) Duration = (float)at;
    }

    public void AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Hands every nested record back to its pool (the sequence itself is returned by the caller).</summary>
    public void ReturnChildren()
    {
        for (int i = 0; i < m_Items.Count; i++)
        {
            TweenRecord? child = m_Items[i].Tween;
            if (child == null) continue;
            if (child is SequenceRecord nested) nested.ReturnChildren();
            child.Home.Return(child);
        }
        m_Items.Clear();
    }

    /// <summary>Marks every nested record dead, so handles to them go stale.</summary>
    public void KillChildren()
    {
        for (int i = 0; i < m_Items.Count; i++)
        {
            TweenRecord? child = m_Items[i].Tween;
            if (child == null || !child.Live) continue;
            child.Live = false;
            child.Generation = child.Generation == int.MaxValue ? 1 : child.Generation + 1;
            if (child is SequenceRecord nested) nested.KillChildren();
        }
    }

    public override bool Animates(object target)
    {
        if (base.Animates(target)) return true;
        for (int i = 0; i < m_Items.Count; i++)
            if (m_Items[i].Tween is { } child && child.Animates(target)) return true;
        return false;
    }

    protected override void OnStart() { }

    protected override void Evaluate(double local, long cycle)
    {
        int generation = Generation;
        bool forward = LoopType != LoopType.Yoyo || (cycle & 1) == 0;
        double position = forward ? local : Duration - local;
        if (forward)
        {
            for (int i = 0; i < m_Items.Count && generation == Generation; i++) Drive(m_Items[i], position);
        }
        else
        {
            for (int i = m_Items.Count - 1; i >= 0 && generation == Generation; i--) Drive(m_Items[i], position);
        }
        m_Position = position;
    }

    protected override void OnCycleRestart() => OnRewind();

    protected override void OnRewind()
    {
        // Latest first, so where nested tweens share a target the earliest start state is the one left showing.
        for (int i = m_Items.Count - 1; i >= 0; i--) m_Items[i].Tween?.Rewind();
        m_Position = -1;
    }

    public override void Reset()
    {
        base.Reset();
        m_Items.Clear();
        m_LastAppendAt = 0;
        m_Position = -1;
    }

    private void Drive(Item item, double position)
    {
        if (item.Callback != null)
        {
            if (m_Position + TimeTolerance < item.At && position + TimeTolerance >= item.At) Call(item.Callback);
            return;
        }
        TweenRecord child = item.Tween!;
        double childTime = position - item.At;
        if (childTime < 0 && !child.HasStarted) return;
        double span = child.Span;
        if (childTime >= span && child.IsComplete) return; // already showing its end; leave the target to later tweens
        child.Goto(Math.Clamp(childTime, 0, span));
    }

    private void Add(double at, TweenRecord tween)
    {
        tween.Parent = this;
        Runner.OnNested();
        m_Items.Add(new Item(at, tween, null));
        double end = at + tween.Span;
        if (end > Duration) Duration = (float)end;
    }

    private static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Sequence callback {callback.Method.DeclaringType?.Name}.{callback.Method.Name} threw: {e}");
        }
    }

    private readonly record struct Item(double At, TweenRecord? Tween, Action? Callback);
}
