using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Numbrick.Engine.Physics;

/// <summary>A circle around a point of the body.</summary>
public sealed class CircleCollider : PhysicsCollider
{
    private float m_Radius;
    private Vector2 m_Offset;

    internal CircleCollider(PhysicsBody body, float radius, Vector2 offset)
        : base(body)
    {
        m_Radius = CheckRadius(radius);
        m_Offset = offset;
        Rebuild();
    }

    /// <summary>Setting a new radius rebuilds the fixture; setting the same one costs nothing.</summary>
    public float Radius
    {
        get => m_Radius;
        set => Reshape(ref m_Radius, CheckRadius(value));
    }

    /// <summary>Centre in body space.</summary>
    public Vector2 Offset
    {
        get => m_Offset;
        set => Reshape(ref m_Offset, value);
    }

    private protected override Shape CreateShape() => new CircleShape(m_Radius, 1f) { Position = m_Offset.ToAether() };

    private static float CheckRadius(float radius)
    {
        if (!(radius > 0f) || float.IsInfinity(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A circle collider needs a positive radius.");
        }

        return radius;
    }
}
