/*
 * Keeps a checked copy of a convex outline and builds the Aether polygon shape from it. The
 * constructor and SetVertices take the same path: validate, store, then rebuild, with CreateShape
 * reading the stored points.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>A convex polygon of 3 to 8 points in body space (triangle bricks among them).</summary>
public sealed class PolygonCollider : PhysicsCollider
{
    public const int MaxVertices = 8;

    private Vector2[] m_Vertices;

    internal PolygonCollider(PhysicsBody body, ReadOnlySpan<Vector2> vertices)
        : base(body)
    {
        // Stored before Rebuild, because CreateShape reads this field.
        m_Vertices = CheckVertices(vertices);
        Rebuild();
    }

    /// <summary>The points as given, in body space.</summary>
    public ReadOnlySpan<Vector2> Vertices => m_Vertices;

    /// <summary>Replaces the outline and rebuilds the fixture.</summary>
    public void SetVertices(ReadOnlySpan<Vector2> vertices)
    {
        // A rejected outline throws before the assignment, so the previous points and fixture stay
        // in place.
        m_Vertices = CheckVertices(vertices);
        Rebuild();
    }

    private protected override Shape CreateShape()
    {
        var vertices = new Vertices(m_Vertices.Length);
        foreach (Vector2 vertex in m_Vertices)
        {
            vertices.Add(vertex.ToAether());
        }

        // Aether wants counter-clockwise points; callers may give either winding.
        vertices.ForceCounterClockWise();
        return new PolygonShape(vertices, 1f);
    }

    private static Vector2[] CheckVertices(ReadOnlySpan<Vector2> vertices)
    {
        if (vertices.Length < 3 || vertices.Length > MaxVertices)
        {
            throw new ArgumentException(
                $"A polygon collider needs 3 to {MaxVertices} points, got {vertices.Length}.", nameof(vertices));
        }

        // Shoelace sum over the edges, wrapping to the first point: (0,0), (2,0), (0,1) adds 0 + 2
        // + 0 = 2, twice the area of 1. Clockwise points give a negative sum.
        float doubleArea = 0f;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector2 a = vertices[i];
            Vector2 b = vertices[(i + 1) % vertices.Length];
            doubleArea += (a.X * b.Y) - (b.X * a.Y);
        }

        // The sign is dropped because either winding is accepted; points on one line sum to about
        // zero.
        if (MathF.Abs(doubleArea) < 1e-6f)
        {
            throw new ArgumentException("A polygon collider's points enclose no area.", nameof(vertices));
        }

        // Copied because a span may view a buffer the caller reuses.
        return vertices.ToArray();
    }
}
