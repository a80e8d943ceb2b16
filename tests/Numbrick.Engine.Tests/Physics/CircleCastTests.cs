/*
 * Checks CircleCast against hits worked out by hand: collider, centre travel, contact point and
 * normal for box, polygon, edge and circle targets. AddShape builds the target for a Shape value,
 * and the Cases table pairs that value with a cast and its expected result. Further tests cover
 * casts that begin in contact with a shape, layer masks and cast length. The last one flies a real
 * ball along the cast path and compares its first contact with the predicted hit.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class CircleCastTests
{
    /// <summary>
    /// The sine and cosine of 45 degrees, and also the distance from the centre of a unit box to
    /// its corner, so it serves both the slope and the rotated box.
    /// </summary>
    private static readonly float s_Half = MathF.Sqrt(0.5f);

    public enum Shape
    {
        Box,
        RotatedBox,
        Triangle,
        Edge,
        Circle,
    }

    /// <summary>
    /// Travel is how far the circle's centre moves in world units, even when the direction is not
    /// of unit length. In the third row the direction (4, 3) has length 5; the centre goes from x =
    /// -3 to -0.5 - 0.2 = -0.7, so travel is 2.3 / 0.8 = 2.875 and y ends at 3.5 + 2.875 * 0.6 =
    /// 5.225. In the corner row the centre passes 0.1 beside the corner, so at contact it is
    /// sqrt(0.25² - 0.1²) = sqrt(0.0525) below it.
    /// </summary>
    public static TheoryData<Shape, Vector2, float, Vector2, Vector2, Vector2, float> Cases => new()
    {
        // shape, origin, radius, direction, expected point, expected normal, expected centre travel
        // Box of 1 x 1 centred at (0, 5): flat face, then a corner (0.1 beyond the side).
        { Shape.Box, new Vector2(0f, 0f), 0.25f, Vector2.UnitY, new Vector2(0f, 4.5f), -Vector2.UnitY, 4.25f },
        { Shape.Box, new Vector2(0.6f, 0f), 0.25f, Vector2.UnitY, new Vector2(0.5f, 4.5f), new Vector2(0.4f, -MathF.Sqrt(0.84f)), 4.5f - MathF.Sqrt(0.0525f) },
        { Shape.Box, new Vector2(-3f, 3.5f), 0.2f, new Vector2(4f, 3f), new Vector2(-0.5f, 5.225f), -Vector2.UnitX, 2.875f },

        // The same box turned 45 degrees: its lower corner at (0, 5 - sqrt(0.5)) meets the circle head-on.
        { Shape.RotatedBox, new Vector2(0f, 0f), 0.25f, Vector2.UnitY, new Vector2(0f, 5f - s_Half), -Vector2.UnitY, 5f - s_Half - 0.25f },

        // Triangle (0,0), (1,-1), (1,1) moved to (0, 5): a level cast meets its upper slope.
        { Shape.Triangle, new Vector2(-3f, 5.3f), 0.2f, Vector2.UnitX, new Vector2(0.3f - (0.2f * MathF.Sqrt(2f)) + (0.2f * s_Half), 5.3f - (0.2f * s_Half)), new Vector2(-s_Half, s_Half), 3f + 0.3f - (0.2f * MathF.Sqrt(2f)) },

        // Segment from (-1, 3) to (1, 3): its underside at a slant, then its end cap.
        { Shape.Edge, new Vector2(-3f, -1f), 0.3f, new Vector2(1f, 1f), new Vector2(0.7f, 3f), -Vector2.UnitY, 3.7f * MathF.Sqrt(2f) },
        { Shape.Edge, new Vector2(1.2f, 0f), 0.3f, Vector2.UnitY, new Vector2(1f, 3f), new Vector2(0.2f / 0.3f, -MathF.Sqrt(0.05f) / 0.3f), 3f - MathF.Sqrt(0.05f) },

        // Circle of radius 1 at (0, 5).
        { Shape.Circle, new Vector2(0f, 0f), 0.5f, Vector2.UnitY, new Vector2(0f, 4f), -Vector2.UnitY, 3.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CastMatchesTheAnalyticHit(Shape shape, Vector2 origin, float radius, Vector2 direction, Vector2 point, Vector2 normal, float travel)
    {
        var arena = new TestArena(withWalls: false);
        PhysicsCollider target = AddShape(arena.World, shape);

        Assert.True(arena.World.CircleCast(origin, radius, direction, 100f, PhysicsLayers.AllLayers, out CastHit hit));

        Assert.Same(target, hit.Collider);
        Assert.Equal(travel, hit.Distance, 4);
        BallFlightTests.AssertNear(point, hit.Point, 1e-4f);
        BallFlightTests.AssertNear(Vector2.Normalize(normal), hit.Normal, 1e-4f);
        // Ties the three results together: the reported centre is one radius from the contact
        // point along the normal.
        BallFlightTests.AssertNear(hit.Point + (hit.Normal * radius), hit.Centre, 1e-4f);
    }

    /// <summary>
    /// The near box has its lower face at y = 4.5. From (0, 4.4) the circle reaches up to 4.65, and
    /// from (0.55, 4.45) its centre is about 0.07 from the corner (0.5, 4.5), well within the
    /// radius of 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)] // centre inside the shape
    [InlineData(0f, 4.4f)] // centre outside, circle overlapping the face
    [InlineData(0.55f, 4.45f)] // circle overlapping a corner only
    public void CastStartingInsideAShapeIgnoresIt(float x, float y)
    {
        var arena = new TestArena(withWalls: false);
        PhysicsCollider near = AddShape(arena.World, Shape.Box);
        PhysicsBody farBody = arena.World.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 10f));
        PhysicsCollider far = farBody.AddBox(new Vector2(4f, 1f));

        Assert.True(arena.World.CircleCast(new Vector2(x, y), 0.25f, Vector2.UnitY, 100f, PhysicsLayers.AllLayers, out CastHit hit));

        Assert.NotSame(near, hit.Collider);
        Assert.Same(far, hit.Collider);
        // The far box's lower face is at 9.5, so a start at y = 5 gives 4.25; the ignored box must
        // not shorten the distance.
        Assert.Equal(9.5f - 0.25f - y, hit.Distance, 4);
    }

    [Fact]
    public void CastSeesOnlyTheMaskedLayersAndStopsAtItsLength()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody brick = arena.AddBrick(new Vector2(0f, 3f), new Vector2(1f, 1f));
        PhysicsBody wall = arena.World.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 8f));
        BoxCollider wallCollider = wall.AddBox(new Vector2(10f, 1f));
        // The layer changes after the collider exists, and the casts below must already use the
        // new one.
        wallCollider.Layer = TestArena.WallLayer;
        int wallOnly = arena.World.Layers.MaskOf("Wall");
        int wallAndBrick = arena.World.Layers.MaskOf("Wall", "Brick");

        Assert.True(arena.World.CircleCast(Vector2.Zero, 0.1f, Vector2.UnitY, 100f, wallOnly, out CastHit throughBricks));
        Assert.Same(wallCollider, throughBricks.Collider);
        Assert.True(arena.World.CircleCast(Vector2.Zero, 0.1f, Vector2.UnitY, 100f, wallAndBrick, out CastHit atBrick));
        Assert.Same(brick, atBrick.Collider.Body);
        // With length 2 the circle's top gets to y = 2.1, short of the brick's face at 2.5.
        Assert.False(arena.World.CircleCast(Vector2.Zero, 0.1f, Vector2.UnitY, 2f, wallAndBrick, out _));
        Assert.False(arena.World.CircleCast(Vector2.Zero, 0.1f, -Vector2.UnitY, 100f, wallAndBrick, out _));
    }

    /// <summary>
    /// Moving 0.4 sideways per unit up, the ball gets to the right wall at about y = 6.3, before it
    /// could reach the top wall.
    /// </summary>
    [Fact]
    public void CastAgreesWithTheFlightOfABall()
    {
        var arena = new TestArena();
        var start = new Vector2(0.3f, -6f);
        Vector2 direction = Vector2.Normalize(new Vector2(0.4f, 1f));
        const float radius = 0.1f;
        Assert.True(arena.World.CircleCast(start, radius, direction, 100f, arena.World.Layers.MaskOf("Wall"), out CastHit hit));

        PhysicsBody ball = arena.AddBall(start, direction * 15f, radius);
        var log = new ContactLog();
        ball.ContactListener = log;
        // Stops at the first contact, so the entry read below is the hit the cast predicted and
        // not a later bounce; the 200 steps only bound the wait.
        for (int step = 0; step < 200 && log.Solid.Count == 0; step++)
        {
            arena.Run(1);
        }

        Contact first = log.Solid[0];
        Assert.Same(hit.Collider, first.Other);
        BallFlightTests.AssertNear(hit.Normal, first.Normal);
        // The simulated contact point gets a wider tolerance than the analytic casts, which are
        // held to 1e-4.
        BallFlightTests.AssertNear(hit.Point, first.Point, 0.03f);
    }

    /// <summary>
    /// Sizes are full extents: Vector2.One gives a box from y = 4.5 to 5.5. The edge is the
    /// exception in placement, as its body sits at the origin and its points are world coordinates.
    /// </summary>
    private static PhysicsCollider AddShape(PhysicsWorld world, Shape shape)
    {
        switch (shape)
        {
            case Shape.Box:
                return world.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 5f)).AddBox(Vector2.One);
            case Shape.RotatedBox:
                return world.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 5f), MathF.PI / 4f).AddBox(Vector2.One);
            case Shape.Triangle:
                // These points run clockwise, while the triangle in ContactNormalTests runs
                // counter-clockwise, so both windings are exercised.
                return world.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 5f))
                    .AddPolygon(new[] { new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(1f, -1f) });
            case Shape.Edge:
                return world.CreateBody(PhysicsBodyType.Static, Vector2.Zero).AddEdge(new Vector2(-1f, 3f), new Vector2(1f, 3f));
            // Also catches a newly added Shape value, which would silently be tested as a circle
            // until it gets its own case.
            default:
                return world.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 5f)).AddCircle(1f);
        }
    }
}
