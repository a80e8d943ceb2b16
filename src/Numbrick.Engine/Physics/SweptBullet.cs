using System.Numerics;

namespace Numbrick.Engine.Physics;

/// <summary>A bullet slowed for one step so that it ends touching what its sweep met.</summary>
internal struct SweptBullet
{
    public PhysicsBody Body;

    /// <summary>Velocity factor for this step, in (0, 1).</summary>
    public float Scale;

    /// <summary>The bullet's velocity as scaled for the step.</summary>
    public Vector2 ScaledVelocity;

    public CircleCollider Circle;
    public PhysicsCollider Other;
    public Vector2 Point;

    /// <summary>Unit normal from the surface into the bullet.</summary>
    public Vector2 Normal;
}
