using System.Numerics;

namespace Numbrick.Engine.Physics;

/// <summary>
/// One contact as seen from the receiving body. <see cref="Normal"/> is a unit vector pointing from the other
/// collider into the receiving one, so a ball's centre at the contact is <c>Point + Normal * radius</c>.
/// Trigger overlaps have no contact manifold: their point is midway between the two bodies and their normal
/// points from the other body's centre to the receiver's.
/// </summary>
public readonly struct Contact
{
    public Contact(PhysicsCollider collider, PhysicsCollider other, Vector2 point, Vector2 normal, bool isTrigger)
    {
        Collider = collider;
        Other = other;
        Point = point;
        Normal = normal;
        IsTrigger = isTrigger;
    }

    /// <summary>The receiving body's own collider.</summary>
    public PhysicsCollider Collider { get; }

    /// <summary>The collider it touched.</summary>
    public PhysicsCollider Other { get; }

    /// <summary>The first world contact point.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal pointing into the receiving body.</summary>
    public Vector2 Normal { get; }

    /// <summary>True when either collider is a trigger.</summary>
    public bool IsTrigger { get; }

    public PhysicsBody Body => Collider.Body;

    public PhysicsBody OtherBody => Other.Body;
}
