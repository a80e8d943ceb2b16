namespace Numbrick.Engine.Physics;

/// <summary>
/// Keeps something outside the physics world (a scene transform) in line with a body. The world calls
/// <see cref="BeforeStep"/> on every body just before each step and <see cref="AfterStep"/> right after it,
/// before contacts are delivered.
/// </summary>
public interface IPhysicsBodySync
{
    /// <summary>
    /// Push outside changes (a moved transform) into the body. Set the position only when it really changed: every
    /// set makes Aether look for new pairs at once.
    /// </summary>
    void BeforeStep(PhysicsBody body);

    /// <summary>Pull the stepped position and rotation out of the body.</summary>
    void AfterStep(PhysicsBody body);
}
