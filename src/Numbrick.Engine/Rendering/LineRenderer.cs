using System.Numerics;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// A line through a list of points, drawn as one solid quad per segment, <see cref="Width"/> wide. Each quad runs
/// half the width past both of its points, so the corners between segments are filled.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> m_Positions = new();

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The points are world positions; otherwise they are in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount => m_Positions.Count;

    public Vector3 GetPosition(int index) => m_Positions[index];

    /// <summary>Replaces the points with a copy of <paramref name="positions"/>, in order.</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        m_Positions.Clear();
        for (int i = 0; i < positions.Count; i++) m_Positions.Add(positions[i]);
    }

    protected internal override void Draw(DrawContext context)
    {
        Color color = Color;
        if (m_Positions.Count < 2 || color.A == 0 || !(Width > 0f)) return;
        Matrix4x4 m = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        float width = Width * context.PixelsPerLocalUnit(Matrix4x4.Identity);
        if (width < 0.05f) return;
        Vector2 a = context.ToDraw(Vector3.Transform(m_Positions[0], m));
        for (int i = 1; i < m_Positions.Count; i++)
        {
            Vector2 b = context.ToDraw(Vector3.Transform(m_Positions[i], m));
            Vector2 along = b - a;
            float length = along.Length();
            if (length > 1e-4f)
            {
                Vector2 centre = (a + b) * 0.5f;
                float span = length + width;
                context.List.DrawSprite(default, default, new RectangleF(centre.X - span * 0.5f, centre.Y - width * 0.5f, span, width), color,
                    MathF.Atan2(along.Y, along.X));
            }
            a = b;
        }
    }
}
