/*
 * Flies balls through a TestArena and checks their path, their speed and the contacts reported to
 * a ContactLog. The tests cover bounces off walls, thin walls at high speed, shallow angles,
 * triggers, and a layer that ignores itself. Each test attaches its log before the first step,
 * since contacts are recorded only as they happen, then advances the arena in fixed steps.
 * AssertNear compares vectors within a tolerance.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class BallFlightTests
{
    private const float Radius = 0.1f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BallFiredStraightUpComesBackDownTheSameLine(bool reflectInHandler)
    {
        var arena = new TestArena();
        const float speed = 15f;
        PhysicsBody ball = arena.AddBall(new Vector2(0f, -7f), new Vector2(0f, speed));
        var log = new ContactLog();
        ball.ContactListener = log;
        if (reflectInHandler)
        {
            // The game's own rule: centre from point and normal, mirror, restart along the mirror, nudge off.
            log.OnSolid = contact =>
            {
                // The normal points from the wall to the ball, so at the top wall, with normal (0,
                // -1), the centre lies 0.1 below the contact point.
                Vector2 centre = contact.Point + (contact.Normal * Radius);
                Vector2 incoming = Vector2.Normalize(ball.LinearVelocity);
                Vector2 reflected = Vector2.Reflect(incoming, contact.Normal);
                ball.LinearVelocity = reflected * speed;
                ball.Position = centre + (reflected * 0.05f);
            };
        }

        // Stops at the bottom wall. The cap of 200 steps ends the loop if the ball never gets
        // there, and the contact list below then fails.
        for (int step = 0; step < 200 && !log.Solid.Exists(c => c.Other.Tag == "WallBottom"); step++)
        {
            arena.Run(1);
            // Checked after each step, so sideways drift fails where it begins instead of being
            // hidden by a later bounce.
            Assert.InRange(ball.Position.X, -1e-4f, 1e-4f);
            Assert.InRange(ball.LinearVelocity.X, -1e-4f, 1e-4f);
        }

        // Comparing the whole list also catches a bounce that is reported twice.
        Assert.Equal(new[] { "WallTop", "WallBottom" }, log.Solid.Select(c => c.Other.Tag));
        Contact top = log.Solid[0];
        AssertNear(new Vector2(0f, -1f), top.Normal);
        Assert.InRange(top.Point.Y, TestArena.HalfHeight - 0.02f, TestArena.HalfHeight + 0.02f);
        AssertNear(new Vector2(0f, 1f), log.Solid[1].Normal);
        // Only the size is compared, because the loop ends right at the bottom bounce.
        Assert.InRange(Math.Abs(ball.LinearVelocity.Y), speed - 0.01f, speed + 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(-25f)]
    [InlineData(37f)]
    [InlineData(-50f)]
    [InlineData(63f)]
    [InlineData(-75f)]
    [InlineData(84f)]
    public void FastBallNeverPassesThroughAThinWall(float angleDegrees)
    {
        var arena = new TestArena(withWalls: false);
        const float wallX = 2f;
        const float thickness = 0.02f;
        PhysicsBody wall = arena.World.CreateBody(PhysicsBodyType.Static, new Vector2(wallX, 0f));
        // The wall reaches 50 up and down. The steepest shot, 84 degrees from x = 0, climbs about
        // 18 before it touches, so no ball can miss.
        wall.AddBox(new Vector2(thickness, 100f));
        float angle = angleDegrees * MathF.PI / 180f;

        // Start each ball at a different phase so some steps end just short of the wall.
        foreach (float start in new[] { 0f, 0.13f, 0.29f })
        {
            PhysicsBody ball = arena.AddBall(new Vector2(start, 0f), 20f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            var log = new ContactLog();
            ball.ContactListener = log;
            for (int step = 0; step < 120; step++)
            {
                arena.Run(1);
                // The ball's leading edge may sink 0.01 past the near face at 1.99, which is as
                // far as the middle of the wall.
                Assert.True(ball.Position.X + Radius <= wallX - (thickness / 2f) + 0.01f, $"ball at {ball.Position} went through");
            }

            Assert.Single(log.Solid);
            Assert.True(ball.LinearVelocity.X < 0f);
            // Removed so that the next ball meets the wall alone.
            ball.Destroy();
        }
    }

    [Theory]
    [InlineData(5f, 3f)]
    [InlineData(12f, 2f)]
    [InlineData(0.5f, 45f)]
    public void SlowOrGrazingBallStillBouncesElastically(float speed, float angleDegrees)
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody wall = arena.World.CreateBody(PhysicsBodyType.Static, new Vector2(1f, 0f));
        wall.AddBox(new Vector2(0.2f, 100f));
        float angle = angleDegrees * MathF.PI / 180f;
        // The angle is measured from the wall's face, so sine drives the ball towards it: speed 5
        // at 3 degrees closes at only about 0.26.
        var velocity = speed * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        // The wall's near face is at 0.9, and a ball of radius 0.1 at 0.8 just reaches it, so the
        // flight starts at the point of touching.
        PhysicsBody ball = arena.AddBall(new Vector2(0.8f, 0f), velocity);
        var log = new ContactLog();
        ball.ContactListener = log;

        for (int step = 0; step < 500 && log.Solid.Count == 0; step++)
        {
            arena.Run(1);
        }

        // Two more steps would show a repeated contact or a velocity that changes again after the
        // bounce.
        arena.Run(2);
        Assert.Single(log.Solid);
        // A perfect bounce flips X and keeps Y. The tolerance is 1% of the speed, so 0.05 at speed
        // 5.
        AssertNear(new Vector2(-velocity.X, velocity.Y), ball.LinearVelocity, 0.01f * speed);
    }

    [Fact]
    public void TriggerReportsBothSidesOnceAndDoesNotDeflect()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody prop = arena.AddBrick(new Vector2(2f, 0f), new Vector2(1.1f, 1.1f), isTrigger: true);
        var velocity = new Vector2(15f, 1f);
        PhysicsBody ball = arena.AddBall(Vector2.Zero, velocity);
        var ballLog = new ContactLog();
        var propLog = new ContactLog();
        ball.ContactListener = ballLog;
        prop.ContactListener = propLog;

        arena.Run(30);

        // The trigger spans x from 1.45 to 2.55, so being past 3 proves the ball crossed it.
        Assert.True(ball.Position.X > 3f);
        AssertNear(velocity, ball.LinearVelocity, 1e-4f);
        Assert.Empty(ballLog.Solid);
        Assert.Equal("Brick", Assert.Single(ballLog.Triggers).Other.Tag);
        // Each side is told about the other: the ball sees the brick, and the brick sees this very
        // ball.
        Assert.Same(ball, Assert.Single(propLog.Triggers).OtherBody);
    }

    [Fact]
    public void BallsOnALayerThatIgnoresItselfPassThroughEachOther()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody left = arena.AddBall(new Vector2(-1f, 0f), new Vector2(10f, 0f));
        PhysicsBody right = arena.AddBall(new Vector2(1f, 0f), new Vector2(-10f, 0f));
        var log = new ContactLog();
        left.ContactListener = log;

        arena.Run(20);

        Assert.Empty(log.Solid);
        // Each ball must be beyond the other's start, so the empty log cannot come from balls that
        // never met.
        Assert.True(left.Position.X > 1f && right.Position.X < -1f);
    }

    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
