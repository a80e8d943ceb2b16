/*
 * Checks how the world treats contact handlers that misbehave. An exception from one body's
 * listener is logged, and the other body still gets its contact; a handler that tries to step the
 * world again gets an InvalidOperationException.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class ContactDeliveryTests
{
    [Fact]
    public void ThrowingHandlerIsLoggedAndTheOtherSideStillHearsOfTheContact()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody brick = arena.AddBrick(new Vector2(0f, 2f), new Vector2(1f, 1f));
        PhysicsBody ball = arena.AddBall(Vector2.Zero, new Vector2(0f, 10f));
        var brickLog = new ContactLog();
        brick.ContactListener = brickLog;
        ball.ContactListener = new ThrowingListener();
        // The capture must exist before the steps run, since the error is logged during the
        // contact.
        using var log = new LogCapture();
        arena.Run(20);

        Assert.Single(brickLog.Solid);
        Assert.Contains(log.Lines, line => line.StartsWith("Error:", StringComparison.Ordinal) && line.Contains("ThrowingListener", StringComparison.Ordinal));
    }

    [Fact]
    public void HandlerCannotStepTheWorld()
    {
        var arena = new TestArena(withWalls: false);
        arena.AddBrick(new Vector2(0f, 2f), new Vector2(1f, 1f));
        PhysicsBody ball = arena.AddBall(Vector2.Zero, new Vector2(0f, 10f));
        Exception? caught = null;
        var log = new ContactLog();
        // Record.Exception catches the error inside the handler and hands it to the test. Left to
        // escape, it would be treated as a handler fault and only logged.
        log.OnSolid = _ => caught = Record.Exception(() => arena.World.Step(PhysicsWorld.FixedStep));
        ball.ContactListener = log;

        arena.Run(20);

        // Also fails if no contact took place, because caught would still be null.
        Assert.IsType<InvalidOperationException>(caught);
    }

    private sealed class ThrowingListener : IContactListener
    {
        public void OnContactBegin(in Contact contact) => throw new InvalidOperationException("handler fault");

        public void OnTriggerEnter(in Contact contact) => throw new InvalidOperationException("handler fault");
    }
}
