using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening.Tweeners;

namespace Numbrick.Engine.Tweening;

// Tweens of plain values: opacity, fill, size, floats, and the empty tween behind a delayed call.
public sealed partial class TweenRunner
{
    private static readonly Func<object, float> s_ReadAlpha = static o => ((IAlphaTarget)o).Alpha;
    private static readonly Action<object, float> s_WriteAlpha = static (o, v) => ((IAlphaTarget)o).Alpha = v;
    private static readonly Func<object, float> s_ReadFill = static o => ((IFillTarget)o).FillAmount;
    private static readonly Action<object, float> s_WriteFill = static (o, v) => ((IFillTarget)o).FillAmount = v;

    private readonly TypedRecordPool<FloatTweener> m_Floats = new();
    private readonly TypedRecordPool<SizeTweener> m_Sizes = new();
    private readonly TypedRecordPool<DelayTweener> m_Delays = new();
    private readonly TypedRecordPool<SequenceRecord> m_Sequences = new();

    /// <summary>Fades the target's alpha to <paramref name="to"/>. The target is what <see cref="KillTweensOf"/> matches.</summary>
    public Tween Fade(IAlphaTarget target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Float(target, s_ReadAlpha, s_WriteAlpha, to, duration);
    }

    /// <summary>Fills the target to <paramref name="to"/> (0..1).</summary>
    public Tween Fill(IFillTarget target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Float(target, s_ReadFill, s_WriteFill, to, duration);
    }

    /// <summary>Tweens the rect transform's size delta to <paramref name="to"/>.</summary>
    public Tween Size(RectTransform rect, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        SizeTweener t = m_Sizes.Rent();
        t.Rect = rect;
        t.End = to;
        return new Tween(Launch(t, duration, rect));
    }

    /// <summary>Tweens the target's size to <paramref name="to"/>.</summary>
    public Tween Size(ISizeTarget target, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        SizeTweener t = m_Sizes.Rent();
        t.Sized = target;
        t.End = to;
        return new Tween(Launch(t, duration, target));
    }

    /// <summary>Tweens whatever <paramref name="getter"/> reads (at the start) toward <paramref name="to"/>, writing through <paramref name="setter"/>. No target unless set.</summary>
    public Tween Value(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        FloatTweener t = m_Floats.Rent();
        t.Getter = getter;
        t.Setter = setter;
        t.End = to;
        return new Tween(Launch(t, duration, null));
    }

    /// <summary>Tweens from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        FloatTweener t = m_Floats.Rent();
        t.From = from;
        t.HasFrom = true;
        t.Setter = onValue;
        t.End = to;
        return new Tween(Launch(t, duration, null));
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (game time unless set unscaled); killable like a tween.</summary>
    public Tween DelayedCall(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        DelayTweener t = m_Delays.Rent();
        t.CompleteCallback = callback;
        return new Tween(Launch(t, delay, null));
    }

    private Tween Float(object subject, Func<object, float> read, Action<object, float> write, float to, float duration)
    {
        FloatTweener t = m_Floats.Rent();
        t.Subject = subject;
        t.Read = read;
        t.Write = write;
        t.End = to;
        return new Tween(Launch(t, duration, subject));
    }
}
