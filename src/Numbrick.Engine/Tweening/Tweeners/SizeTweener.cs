/*
 * Eases a size from the value OnStart reads at the first evaluation after the delay; Rect wins
 * over Sized when both are set, and Sized must be set when Rect is null.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>Drives a 2D size: a rect transform's size delta, or an <see cref="ISizeTarget"/>.</summary>
internal sealed class SizeTweener : Tweener
{
    public RectTransform? Rect;
    public ISizeTarget? Sized;
    public Vector2 End;

    private Vector2 m_Start;
    private Vector2 m_Change;

    protected override void OnStart()
    {
        m_Start = Rect != null ? Rect.SizeDelta : Sized!.Size;
        m_Change = (Relative ? m_Start + End : End) - m_Start;
    }

    protected override void Apply(float eased, long increments)
    {
        // Incremental loops add whole changes: start 100, change 50, eased 0.5 and increments 2
        // give 225.
        Vector2 size = m_Start + m_Change * (eased + increments);
        if (Rect != null) Rect.SizeDelta = size;
        else Sized!.Size = size;
    }

    public override void Reset()
    {
        base.Reset();
        Rect = null;
        Sized = null;
    }
}
