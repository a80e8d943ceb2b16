using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>A rectangle of a given full size, centred on a point of the body and turned by an angle.</summary>
public sealed class BoxCollider : PhysicsCollider
{
    private Vector2 m_Size;
    private Vector2 m_Offset;
    private float m_Angle;

    internal BoxCollider(PhysicsBody body, Vector2 size, Vector2 offset, float angle)
        : base(body)
    {
        m_Size = CheckSize(size);
        m_Offset = offset;
        m_Angle = angle;
        Rebuild();
    }

    /// <summary>Full width and height; a new size rebuilds the fixture.</summary>
    public Vector2 Size
    {
        get => m_Size;
        set => Reshape(ref m_Size, CheckSize(value));
    }

    /// <summary>Centre in body space.</summary>
    public Vector2 Offset
    {
        get => m_Offset;
        set => Reshape(ref m_Offset, value);
    }

    /// <summary>Turn in body space, radians.</summary>
    public float Angle
    {
        get => m_Angle;
        set => Reshape(ref m_Angle, value);
    }

    private protected override Shape CreateShape() =>
        new PolygonShape(PolygonTools.CreateRectangle(m_Size.X * 0.5f, m_Size.Y * 0.5f, m_Offset.ToAether(), m_Angle), 1f);

    private static Vector2 CheckSize(Vector2 size)
    {
        if (!(size.X > 0f) || !(size.Y > 0f) || float.IsInfinity(size.X) || float.IsInfinity(size.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box collider needs a positive width and height.");
        }

        return size;
    }
}
