namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>A tween of one value: eases the cycle's progress and hands it to <see cref="Apply"/>.</summary>
internal abstract class Tweener : TweenRecord
{
    public Ease Ease;
    public float Overshoot = Eases.DefaultOvershoot;

    protected sealed override void Evaluate(double local, long cycle)
    {
        bool forward = LoopType != LoopType.Yoyo || (cycle & 1) == 0;
        double position = forward ? local : Duration - local;
        float progress = Duration > 0f ? (float)(position / Duration) : (forward ? 1f : 0f);
        if (IsTargetGone) return; // the object went mid-frame; the runner drops the tween at its next pass
        Apply(Eases.Evaluate(Ease, progress, Overshoot), LoopType == LoopType.Incremental ? cycle : 0);
    }

    /// <summary>Shows eased progress <paramref name="eased"/>; incremental loops add the change <paramref name="increments"/> times.</summary>
    protected abstract void Apply(float eased, long increments);

    public override void Reset()
    {
        base.Reset();
        Ease = Ease.Default;
        Overshoot = Eases.DefaultOvershoot;
    }
}
