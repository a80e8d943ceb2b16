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

    /// <summary>Already reported from a bullet sweep the step before: bounce-corrected, but not delivered again.</summary>
    public bool Silent;

    /// <summary>Made from a bullet sweep rather than by Aether: delivered, never bounce-corrected.</summary>
    public bool Swept;

    /// <summary>Relative normal velocity (B - A along the normal) when the contact began; negative while closing.</summary>
    public float NormalSpeedBefore;

    /// <summary>Length of the relative velocity (B - A) when the contact began.</summary>
    public float RelativeSpeedBefore;
}
