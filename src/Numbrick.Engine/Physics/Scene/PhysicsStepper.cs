using Numbrick.Engine.Time;

namespace Numbrick.Engine.Physics.Scene;

/// <summary>Steps a <see cref="PhysicsWorld"/> at every fixed step of the frame loop, before the components' FixedUpdate.</summary>
public sealed class PhysicsStepper : IFixedStepSystem
{
    public PhysicsStepper(FrameLoop loop, PhysicsWorld world)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        loop.AddFixedStep(this);
    }

    public PhysicsWorld World { get; }

    public void OnFixedStep(float deltaTime) => World.Step(deltaTime);
}
