using System.Numerics;

namespace Numbrick.Engine.Scenes;

/// <summary>
/// A transform laid out against its parent's rectangle: anchors (fractions of the parent rect), a pivot (fraction of
/// its own rect), the pivot's offset from the anchor point (<see cref="AnchoredPosition"/>) and the size beyond the
/// anchors' span (<see cref="SizeDelta"/>). Units are those of the parent rect — design pixels inside a canvas.
/// A rect transform without a rect parent lays out against a zero-size rect at its parent's origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    private Vector2 m_Pivot = new(0.5f, 0.5f);
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(100f, 100f);
    private float m_Z;
    private Rect m_Rect;
    private bool m_RectDirty = true;

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => m_AnchorMin; set { m_AnchorMin = value; Changed(); } }

    public Vector2 AnchorMax { get => m_AnchorMax; set { m_AnchorMax = value; Changed(); } }

    public Vector2 Pivot { get => m_Pivot; set { m_Pivot = value; Changed(); } }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get => m_AnchoredPosition; set { m_AnchoredPosition = value; Changed(); } }

    /// <summary>The rect's size minus the span of its anchors in the parent rect.</summary>
    public Vector2 SizeDelta { get => m_SizeDelta; set { m_SizeDelta = value; Changed(); } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_AnchoredPosition - m_SizeDelta * m_Pivot;
        set
        {
            Vector2 offset = value - OffsetMin;
            m_SizeDelta -= offset;
            m_AnchoredPosition += offset * (Vector2.One - m_Pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_AnchoredPosition + m_SizeDelta * (Vector2.One - m_Pivot);
        set
        {
            Vector2 offset = value - OffsetMax;
            m_SizeDelta += offset;
            m_AnchoredPosition += offset * m_Pivot;
            Changed();
        }
    }

    /// <summary>The rect in local space: its origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            if (m_RectDirty)
            {
                Vector2 size = ParentRect.Size * (m_AnchorMax - m_AnchorMin) + m_SizeDelta;
                m_Rect = new Rect(-m_Pivot * size, size);
                m_RectDirty = false;
            }
            return m_Rect;
        }
    }

    /// <summary>The current size of the rect (parent span plus <see cref="SizeDelta"/>).</summary>
    public Vector2 Size => Rect.Size;

    public override Vector3 LocalPosition
    {
        get
        {
            Vector2 p = AnchorReference() + m_AnchoredPosition;
            return new Vector3(p, m_Z);
        }
        set
        {
            m_AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            m_Z = value.Z;
            Changed();
        }
    }

    /// <summary>Stretches to fill the parent rect exactly.</summary>
    public void StretchToParent()
    {
        m_AnchorMin = Vector2.Zero;
        m_AnchorMax = Vector2.One;
        m_AnchoredPosition = Vector2.Zero;
        m_SizeDelta = Vector2.Zero;
        Changed();
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors, as the layout of lists and bars needs.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parentSize = ParentRect.Size;
        if (axis == 0) m_SizeDelta.X = size - parentSize.X * (m_AnchorMax.X - m_AnchorMin.X);
        else m_SizeDelta.Y = size - parentSize.Y * (m_AnchorMax.Y - m_AnchorMin.Y);
        Changed();
    }

    /// <summary>Writes the rect's corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect r = Rect;
        Matrix4x4 m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>True when the world point lies inside this rect (its plane, ignoring z).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        Vector3 local = InverseTransformPoint(new Vector3(world, 0f));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    protected override void OnWorldDirty() => m_RectDirty = true;

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference()
    {
        Rect parent = ParentRect;
        Vector2 anchor = Vector2.Lerp(m_AnchorMin, m_AnchorMax, m_Pivot);
        return parent.Min + parent.Size * anchor;
    }

    private void Changed() => MarkWorldDirty();
}
