using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// The triangles of a radial fill: a fan from the rectangle's centre along its outline, from the origin direction
/// through the share of the turn, with texture coordinates from the source rectangle. Reuses one vertex buffer.
/// </summary>
internal sealed class RadialFillMesh
{
    // Start, up to four corners and end: at most five triangles.
    private readonly VertexPositionColorTexture[] m_Vertices = new VertexPositionColorTexture[15];
    private readonly float[] m_Angles = new float[6];

    public VertexPositionColorTexture[] Vertices => m_Vertices;

    /// <summary>Fills <see cref="Vertices"/> and answers the triangle count.</summary>
    /// <param name="area">The unrotated destination in window pixels; <paramref name="rotation"/> turns it clockwise about its centre.</param>
    /// <param name="uv">The source as fractions of the texture (left, top, width, height).</param>
    public int Build(RectangleF area, float rotation, Vector4 uv, XnaColor color, float amount, RadialOrigin origin, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        float halfW = area.Width * 0.5f, halfH = area.Height * 0.5f;
        // Window space has y down, so growing angles turn clockwise on screen.
        float start = origin switch
        {
            RadialOrigin.Bottom => MathF.PI * 0.5f,
            RadialOrigin.Right => 0f,
            RadialOrigin.Top => -MathF.PI * 0.5f,
            _ => MathF.PI,
        };
        float direction = clockwise ? 1f : -1f;
        float sweep = amount * MathF.PI * 2f;
        int count = 0;
        m_Angles[count++] = 0f;
        Span<float> corners = stackalloc float[4];
        corners[0] = MathF.Atan2(halfH, halfW);
        corners[1] = MathF.Atan2(halfH, -halfW);
        corners[2] = MathF.Atan2(-halfH, -halfW);
        corners[3] = MathF.Atan2(-halfH, halfW);
        Span<float> along = stackalloc float[4];
        int cornerCount = 0;
        for (var i = 0; i < 4; i++)
        {
            var d = (corners[i] - start) * direction;
            d = ((d % (MathF.PI * 2f)) + MathF.PI * 2f) % (MathF.PI * 2f);
            if (d > 1e-5f && d < sweep - 1e-5f) along[cornerCount++] = d;
        }
        along[..cornerCount].Sort();
        for (var i = 0; i < cornerCount; i++) m_Angles[count++] = along[i];
        m_Angles[count++] = sweep;

        var centre = new Vector2(area.X + halfW, area.Y + halfH);
        var cos = MathF.Cos(rotation);
        var sin = MathF.Sin(rotation);
        var triangles = 0;
        var previous = Edge(start + m_Angles[0] * direction, halfW, halfH);
        for (var i = 1; i < count; i++)
        {
            var next = Edge(start + m_Angles[i] * direction, halfW, halfH);
            var v = triangles * 3;
            m_Vertices[v] = Vertex(Vector2.Zero, centre, cos, sin, halfW, halfH, uv, color);
            m_Vertices[v + 1] = Vertex(previous, centre, cos, sin, halfW, halfH, uv, color);
            m_Vertices[v + 2] = Vertex(next, centre, cos, sin, halfW, halfH, uv, color);
            triangles++;
            previous = next;
        }
        return triangles;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> meets the rectangle's outline, relative to the centre.</summary>
    private static Vector2 Edge(float angle, float halfW, float halfH)
    {
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        var tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : halfW / MathF.Abs(dx);
        var ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : halfH / MathF.Abs(dy);
        var t = MathF.Min(tx, ty);
        return new Vector2(dx * t, dy * t);
    }

    private static VertexPositionColorTexture Vertex(Vector2 offset, Vector2 centre, float cos, float sin, float halfW, float halfH, Vector4 uv, XnaColor color)
    {
        var u = uv.X + uv.Z * (offset.X + halfW) / (2f * halfW);
        var v = uv.Y + uv.W * (offset.Y + halfH) / (2f * halfH);
        var position = new Vector3(centre.X + offset.X * cos - offset.Y * sin, centre.Y + offset.X * sin + offset.Y * cos, 0f);
        return new VertexPositionColorTexture(position, color, new Vector2(u, v));
    }
}
