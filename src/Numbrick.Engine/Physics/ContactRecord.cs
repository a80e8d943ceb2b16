using System.Numerics;

namespace Numbrick.Engine.Physics;

/// <summary>A begin-contact noted during the Aether step, kept until delivery. Normal points from A to B.</summary>
internal struct ContactRecord
{
    public PhysicsCollider A;
    public PhysicsCollider B;
    public Vector2 Point;
    public Vector2 Normal;
    public bool IsTrigger;

    /// <summary>Relative normal velocity (B - A along the normal) when the contact began; negative while closing.</summary>
    public float NormalSpeedBefore;
}
