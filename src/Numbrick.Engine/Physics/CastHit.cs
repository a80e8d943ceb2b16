using System.Numerics;

namespace Numbrick.Engine.Physics;

/// <summary>The first collider a circle cast meets.</summary>
public readonly struct CastHit
{
    public CastHit(PhysicsCollider collider, Vector2 point, Vector2 normal, float distance, Vector2 centre)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Centre = centre;
    }

    public PhysicsCollider Collider { get; }

    /// <summary>The touching point on the collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit surface normal at the hit, pointing back toward the cast circle.</summary>
    public Vector2 Normal { get; }

    /// <summary>How far the circle's centre travelled from the origin to the hit.</summary>
    public float Distance { get; }

    /// <summary>The circle's centre at the hit: <c>Point + Normal * radius</c>.</summary>
    public Vector2 Centre { get; }
}
