namespace Numbrick.Engine.Physics;

/// <summary>A bullet's speed as it entered a step.</summary>
internal struct FlightSpeed
{
    public PhysicsBody Body;
    public float SpeedSquared;
}
