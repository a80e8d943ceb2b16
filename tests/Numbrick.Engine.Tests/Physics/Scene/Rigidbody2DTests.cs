/*
 * Checks the link between a scene object and its physics body in both directions. Position, tag,
 * layer and active state pass from the object to the body and its colliders, and the simulated
 * motion comes back to the object's transform.
 */
using System.Numerics;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Physics.Scene;

public class Rigidbody2DTests
{
    [Fact]
    public void ABodyFollowsItsObjectAndMovesIt()
    {
        var loop = new FrameLoop(new ManualClock(DateTime.UnixEpoch), new SeededRandom(1));
        var world = new PhysicsWorld();
        // The instance is discarded, yet this line is needed: it connects the world to the loop,
        // so that Tick steps the physics.
        _ = new PhysicsStepper(loop, world);
        SceneObject ball = loop.Scene.Create("Ball");
        ball.Tag = "Ball";
        ball.Layer = 3;
        Rigidbody2D body = Rigidbody2D.Attach(ball, world, PhysicsBodyType.Dynamic);
        // Tag and layer were set before this call, and the new collider must take them from the
        // object.
        CircleCollider circle = body.AddCircle(0.1f);

        Assert.Same(ball, circle.Owner);
        Assert.Equal("Ball", circle.Tag);
        Assert.Equal(3, circle.Layer);

        ball.Transform.Position = new Vector3(1f, 2f, 0f);
        body.Velocity = new Vector2(10f, 0f);
        loop.Tick(0.02);

        // 10 units per second for 0.02 seconds adds 0.2 to x; y stays at 2, so no gravity acts.
        Assert.Equal(1.2f, ball.Transform.Position.X, 3);
        Assert.Equal(2f, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void AnInactiveObjectTakesItsBodyOutOfTheWorld()
    {
        var loop = new FrameLoop(new ManualClock(DateTime.UnixEpoch), new SeededRandom(1));
        var world = new PhysicsWorld();
        SceneObject brick = loop.Scene.Create("Brick");
        Rigidbody2D body = Rigidbody2D.Attach(brick, world, PhysicsBodyType.Kinematic);
        body.AddBox(Vector2.One);
        Assert.True(body.Body.IsInWorld);

        // The loop is not ticked in this test, so activation, deactivation and destruction must
        // reach the body straight away.
        brick.SetActive(false);
        Assert.False(body.Body.IsInWorld);

        brick.SetActive(true);
        Assert.True(body.Body.IsInWorld);

        brick.Destroy();
        Assert.True(body.Body.IsDestroyed);
    }
}
