using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// Places the active children of its rect from the top left, inside <see cref="Padding"/>, each anchored at the
/// top left. Runs in LateUpdate every frame, or at once through <see cref="ApplyLayout"/>; children keep their own
/// sizes unless a subclass sets them.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> m_Children = new();

    public LayoutPadding Padding { get; set; }

    /// <summary>
    /// Where the row or column sits in the space the padding leaves, per axis from 0 (left, top) to 1 (right,
    /// bottom); (0.5, 0.5) centres it, the padding then shifting it by half the difference of opposite insets. The
    /// grid keeps to the top left.
    /// </summary>
    public Vector2 ChildAlignment { get; set; }

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{SceneObject.Name}\" needs a rect transform.");

    /// <summary>The size the children need with padding and spacing, as of the last layout.</summary>
    public Vector2 PreferredSize { get; protected set; }

    /// <summary>Lays the children out now (after adding or removing some, before reading their positions).</summary>
    public void ApplyLayout()
    {
        m_Children.Clear();
        IReadOnlyList<SceneObject> children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (child.ActiveSelf && child.RectTransform != null) m_Children.Add(child.RectTransform);
        }
        Arrange(m_Children);
    }

    protected internal override void LateUpdate() => ApplyLayout();

    /// <summary>Positions <paramref name="children"/> (active, in sibling order) and sets <see cref="PreferredSize"/>.</summary>
    protected abstract void Arrange(List<RectTransform> children);

    /// <summary>The free space of an axis (the group's size less padding and <paramref name="used"/>) times the alignment.</summary>
    protected float AlignmentOffset(int axis, float used)
    {
        Vector2 size = RectTransform.Size;
        float free = axis == 0 ? size.X - Padding.Left - Padding.Right - used : size.Y - Padding.Top - Padding.Bottom - used;
        return free * (axis == 0 ? ChildAlignment.X : ChildAlignment.Y);
    }

    /// <summary>Puts a child's top-left corner at (<paramref name="x"/>, -<paramref name="y"/>) from the group's top left.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        Vector2 pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + size.X * pivot.X, -y - size.Y * (1f - pivot.Y));
    }
}
