/*
 * Checks the geometry both bodies are told about a contact. For each target a ball is flown at a
 * known face until its first contact; the two logs must then hold the same point and opposite
 * normals, each pointing into the body that receives it. The ball's position, taken inside the
 * handler, must agree with that point and normal. AddTarget picks one of the arena's walls or
 * builds the shape to hit.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class ContactNormalTests
{
    private const float Radius = 0.1f;

    public enum Target
    {
        LeftWall,
        TopWall,
        BrickTop,
        BrickSide,
        TriangleSlope,
        EdgeUnderside,
    }

    /// <summary>
    /// The plane value is the face's offset along the normal. The top wall's inner face is at y = 8
    /// and its normal is (0, -1), so the value is -8; the triangle's slope runs through the body's
    /// centre at the origin, so its value is 0.
    /// </summary>
    public static TheoryData<Target, float, float, float, float, float, float, float> Cases => new()
    {
        // target, ball start x/y, velocity x/y, expected normal into the ball x/y, face plane (point · normal)
        { Target.LeftWall, -3f, 0f, -12f, 5f, 1f, 0f, -TestArena.HalfWidth },
        { Target.TopWall, 1f, 5f, 4f, 14f, 0f, -1f, -TestArena.HalfHeight },
        { Target.BrickTop, 0.2f, 3f, 0f, -15f, 0f, 1f, 0.55f },
        { Target.BrickSide, -2f, 0.1f, 15f, 0f, -1f, 0f, 0.55f },
        { Target.TriangleSlope, 2f, 2f, -10f, -10f, MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0f },
        { Target.EdgeUnderside, 0.5f, -2f, 3f, 15f, 0f, -1f, -2f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NormalPointsIntoEachReceiver(Target target, float x, float y, float vx, float vy, float nx, float ny, float plane)
    {
        var arena = new TestArena();
        PhysicsBody other = AddTarget(arena, target);
        PhysicsBody ball = arena.AddBall(new Vector2(x, y), new Vector2(vx, vy), Radius);
        var ballLog = new ContactLog();
        var otherLog = new ContactLog();
        ball.ContactListener = ballLog;
        other.ContactListener = otherLog;
        Vector2 centreAtContact = default;
        // Read inside the handler, so it shows where the ball stands when the contact is delivered
        // and not where a later step leaves it.
        ballLog.OnSolid = _ => centreAtContact = ball.Position;

        // Ends with the step that brings the first contact, so the other body's log should hold
        // exactly one entry.
        for (int step = 0; step < 200 && ballLog.Solid.Count == 0; step++)
        {
            arena.Run(1);
        }

        Contact seenByBall = ballLog.Solid[0];
        Contact seenByOther = Assert.Single(otherLog.Solid);
        var expected = new Vector2(nx, ny);
        Assert.Same(other, seenByBall.OtherBody);
        Assert.Same(ball, seenByOther.OtherBody);
        BallFlightTests.AssertNear(expected, seenByBall.Normal);
        BallFlightTests.AssertNear(-expected, seenByOther.Normal);
        // Compared without tolerance: both receivers must be given the identical point.
        Assert.Equal(seenByBall.Point, seenByOther.Point);

        // The point lies on the face, and the ball is reported in the step it arrives, touching: its centre is
        // point + normal * radius, as the game's reflection assumes.
        Assert.InRange(Vector2.Dot(seenByBall.Point, expected) - plane, -0.01f, 0.01f);
        Vector2 centre = seenByBall.Point + (seenByBall.Normal * Radius);
        Assert.True(Vector2.Distance(centreAtContact, centre) <= 0.01f, $"centre {centre}, ball after the step {centreAtContact}");
    }

    /// <summary>
    /// Walls already belong to the arena and are looked up; the other targets are created here,
    /// before the ball is added.
    /// </summary>
    private static PhysicsBody AddTarget(TestArena arena, Target target)
    {
        switch (target)
        {
            case Target.LeftWall:
            case Target.TopWall:
                return FindWall(arena, target == Target.LeftWall ? "WallLeft" : "WallTop");
            case Target.BrickTop:
            case Target.BrickSide:
                return arena.AddBrick(new Vector2(0f, 0f), new Vector2(1.1f, 1.1f));
            case Target.TriangleSlope:
                // Right triangle with its slope facing up and right.
                return arena.AddTriangle(Vector2.Zero, new[] { new Vector2(-0.55f, -0.55f), new Vector2(0.55f, -0.55f), new Vector2(-0.55f, 0.55f) });
            default:
                // The body stands at y = 2 with the segment along its own x axis, hence the plane
                // value -2 for a normal pointing down.
                PhysicsBody edge = arena.World.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 2f));
                edge.AddEdge(new Vector2(-3f, 0f), new Vector2(3f, 0f)).Tag = "Edge";
                return edge;
        }
    }

    /// <summary>
    /// Finds a wall by casting outwards from halfway between the arena's centre and the wall's
    /// centre. Only the two tags used by AddTarget are told apart: a tag other than WallLeft aims
    /// at the top wall, and the tag check below then fails for it.
    /// </summary>
    private static PhysicsBody FindWall(TestArena arena, string tag)
    {
        PhysicsBody? found = null;
        Vector2 centre = tag == "WallLeft" ? new Vector2(-TestArena.HalfWidth - 0.25f, 0f) : new Vector2(0f, TestArena.HalfHeight + 0.25f);
        // The wall's centre doubles as the direction, since it points outwards from the origin;
        // its length does not matter to the cast.
        Assert.True(arena.World.CircleCast(centre * 0.5f, 0.01f, centre, 20f, PhysicsLayers.BitOf(TestArena.WallLayer), out CastHit hit));
        found = hit.Collider.Body;
        Assert.Equal(tag, hit.Collider.Tag);
        return found;
    }
}
