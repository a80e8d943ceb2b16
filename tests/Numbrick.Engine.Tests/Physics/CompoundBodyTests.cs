/*
 * Checks that a body with two colliders reports the one that was struck, and that switching one
 * off leaves its neighbour solid. A ball is fired twice at the same cell, before and after that
 * cell is disabled, and a cast then confirms the other cell.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class CompoundBodyTests
{
    [Fact]
    public void EachCellOfAMultiCellBrickReportsItselfAndCanBeSwitchedOffAlone()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody brick = arena.World.CreateBody(PhysicsBodyType.Kinematic, new Vector2(0f, 3f));
        BoxCollider left = brick.AddBox(new Vector2(1.1f, 1.1f), new Vector2(-0.59f, 0f));
        // The box spans x from -1.14 to -0.04 and the triangle starts at 0.04, so a ball of radius
        // 0.1 at x = 0.3 can touch only the triangle.
        PolygonCollider right = brick.AddPolygon(new[] { new Vector2(0.04f, -0.55f), new Vector2(1.14f, -0.55f), new Vector2(0.04f, 0.55f) });
        left.Tag = "Left";
        right.Tag = "Right";
        PhysicsBody ball = arena.AddBall(new Vector2(0.3f, 0f), new Vector2(0f, 15f));
        var log = new ContactLog();
        ball.ContactListener = log;

        arena.Run(20);

        Assert.Same(right, Assert.Single(log.Solid).Other);
        BallFlightTests.AssertNear(-Vector2.UnitY, log.Solid[0].Normal);

        right.Enabled = false;
        ball.Position = new Vector2(0.3f, 0f);
        ball.LinearVelocity = new Vector2(0f, 15f);
        arena.Run(20);
        // The log is not cleared between flights, so a single entry means the second flight had no
        // contact.
        Assert.Single(log.Solid);
        Assert.True(left.IsInWorld);
        Assert.True(arena.World.CircleCast(new Vector2(-0.6f, 0f), 0.1f, Vector2.UnitY, 10f, PhysicsLayers.AllLayers, out CastHit hit));
        Assert.Same(left, hit.Collider);
    }
}
