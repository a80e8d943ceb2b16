/*
 * Supplies the physics tests with a world whose layers are defined and, on request, walled in.
 * Tests add balls, bricks and triangles through the helpers, attach listeners to the returned
 * bodies and advance time with Run.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

/// <summary>A world with the game's layers and a closed frame of four tagged static walls.</summary>
internal sealed class TestArena
{
    public const int BrickLayer = 8;
    public const int WallLayer = 9;
    public const int BallLayer = 11;
    /// <summary>
    /// Half extents of the open space inside the walls, measured to their inner faces.
    /// </summary>
    public const float HalfWidth = 5.31f;
    public const float HalfHeight = 8f;
    private const float Thickness = 0.5f;

    /// <summary>
    /// A world passed in is set up with the same layers. They are defined even without walls, so
    /// masks by name work in either case.
    /// </summary>
    public TestArena(bool withWalls = true, PhysicsWorld? world = null)
    {
        World = world ?? new PhysicsWorld();
        World.Layers.Define(BrickLayer, "Brick");
        World.Layers.Define(WallLayer, "Wall");
        World.Layers.Define(BallLayer, "Ball");
        // Balls pass through one another, so tests with many balls see only contacts with walls
        // and bricks.
        World.Layers.SetCollision(BallLayer, BallLayer, false);
        if (withWalls)
        {
            // Each wall's centre lies half a thickness outside the play area, which puts its inner
            // face exactly on the limit. Top and bottom are longer by two thicknesses, 11.62 in
            // total, and so close the corners.
            AddWall("WallTop", new Vector2(0f, HalfHeight + (Thickness / 2f)), new Vector2((HalfWidth * 2f) + (Thickness * 2f), Thickness));
            AddWall("WallBottom", new Vector2(0f, -HalfHeight - (Thickness / 2f)), new Vector2((HalfWidth * 2f) + (Thickness * 2f), Thickness));
            AddWall("WallLeft", new Vector2(-HalfWidth - (Thickness / 2f), 0f), new Vector2(Thickness, HalfHeight * 2f));
            AddWall("WallRight", new Vector2(HalfWidth + (Thickness / 2f), 0f), new Vector2(Thickness, HalfHeight * 2f));
        }
    }

    public PhysicsWorld World { get; }

    public PhysicsBody AddBall(Vector2 position, Vector2 velocity, float radius = 0.1f)
    {
        PhysicsBody ball = World.CreateBody(PhysicsBodyType.Dynamic, position);
        // Asks for swept collision, so that a small fast ball is caught on the way and not only
        // where a step ends.
        ball.IsBullet = true;
        CircleCollider collider = ball.AddCircle(radius);
        collider.Layer = BallLayer;
        collider.Tag = "Ball";
        ball.LinearVelocity = velocity;
        return ball;
    }

    public PhysicsBody AddBrick(Vector2 position, Vector2 size, bool isTrigger = false)
    {
        // Kinematic, so a ball's impact does not push the brick away.
        PhysicsBody brick = World.CreateBody(PhysicsBodyType.Kinematic, position);
        BoxCollider collider = brick.AddBox(size);
        // Layer and tag belong to the collider, not the body, so a test that adds its own collider
        // must set them itself.
        collider.Layer = BrickLayer;
        collider.Tag = "Brick";
        collider.IsTrigger = isTrigger;
        return brick;
    }

    /// <summary>
    /// Points are relative to the body's position. The collider gets the same layer and tag as a
    /// box brick.
    /// </summary>
    public PhysicsBody AddTriangle(Vector2 position, ReadOnlySpan<Vector2> points)
    {
        PhysicsBody brick = World.CreateBody(PhysicsBodyType.Kinematic, position);
        PolygonCollider collider = brick.AddPolygon(points);
        collider.Layer = BrickLayer;
        collider.Tag = "Brick";
        return brick;
    }

    public void Run(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            World.Step(PhysicsWorld.FixedStep);
        }
    }

    private void AddWall(string tag, Vector2 centre, Vector2 size)
    {
        PhysicsBody wall = World.CreateBody(PhysicsBodyType.Static, centre);
        BoxCollider collider = wall.AddBox(size);
        collider.Layer = WallLayer;
        collider.Tag = tag;
    }
}
