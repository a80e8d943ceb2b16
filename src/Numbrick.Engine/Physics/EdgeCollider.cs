/*
 * Holds a segment's two checked ends and turns them into an Aether edge shape, which the base
 * class's Rebuild requests through CreateShape whenever the ends are set.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Numbrick.Engine.Physics;

/// <summary>A two-sided line segment in body space, for thin walls.</summary>
public sealed class EdgeCollider : PhysicsCollider
{
    private Vector2 m_Start;
    private Vector2 m_End;

    internal EdgeCollider(PhysicsBody body, Vector2 start, Vector2 end)
        : base(body)
    {
        (m_Start, m_End) = CheckEnds(start, end);
        // CreateShape reads both fields, so they must be stored before this call.
        Rebuild();
    }

    public Vector2 Start => m_Start;

    public Vector2 End => m_End;

    public void SetEnds(Vector2 start, Vector2 end)
    {
        (m_Start, m_End) = CheckEnds(start, end);
        Rebuild();
    }

    private protected override Shape CreateShape() => new EdgeShape(m_Start.ToAether(), m_End.ToAether());

    private static (Vector2, Vector2) CheckEnds(Vector2 start, Vector2 end)
    {
        // Compares squared length, so ends closer than 0.00001 units are refused; 0.001 apart
        // gives 1e-6 and passes.
        if (Vector2.DistanceSquared(start, end) < 1e-10f)
        {
            throw new ArgumentException("An edge collider needs two distinct ends.", nameof(end));
        }

        return (start, end);
    }
}
