/*
 * Builds one layout in two forms, an engine PhysicsWorld or a plain Aether World, so that both can
 * be timed on equal work. Each builder reads walls, bricks and balls from the same private
 * iterators, adds them in that order and returns a world that has not been stepped. A change to
 * layers, triggers or body settings in one builder needs its counterpart in the other, or the
 * timings stop being comparable.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Numbrick.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Bench.Physics;

/// <summary>
/// The benchmark board: a walled 9-column field (cell 1.18) with 60 box bricks and a given number of small balls at
/// one speed, built through the engine's adapter or straight on Aether, from the same seeded layout. With
/// <c>triggerEvery</c> above 0, every so many bricks (the first among them) are triggers, as the prop bricks are: the
/// balls fly through them, reporting each overlap.
/// </summary>
internal static class BallBoard
{
    public const int BrickCount = 60;
    public const float BallRadius = 0.1f;
    public const float BallSpeed = 15f;
    private const float Cell = 1.18f;
    private const float BrickSize = 1.1f;
    /// <summary>
    /// 9 * 1.18 / 2 = 5.31, so the inner faces of the side walls stand at x = -5.31 and 5.31.
    /// </summary>
    private const float HalfWidth = 9 * Cell / 2f;
    private const float HalfHeight = 8f;
    private const float WallThickness = 0.5f;
    /// <summary>
    /// BuildAdapter uses these as layer numbers and BuildPlain as bit positions: ball layer 11
    /// becomes category 1 &lt;&lt; 11 = 2048.
    /// </summary>
    private const int BrickLayer = 8;
    private const int WallLayer = 9;
    private const int BallLayer = 11;

    public static PhysicsWorld BuildAdapter(int ballCount, IContactListener ballListener, int triggerEvery = 0)
    {
        var world = new PhysicsWorld();
        world.Layers.Define(BrickLayer, "Brick");
        world.Layers.Define(WallLayer, "Wall");
        world.Layers.Define(BallLayer, "Ball");
        // Balls pass through one another; BuildPlain gets the same by leaving the ball category
        // out of the balls' own mask.
        world.Layers.SetCollision(BallLayer, BallLayer, false);

        foreach ((Vector2 centre, Vector2 size) in Walls())
        {
            BoxCollider wall = world.CreateBody(PhysicsBodyType.Static, centre).AddBox(size);
            wall.Layer = WallLayer;
            wall.Tag = "Wall";
        }

        int index = 0;
        foreach (Vector2 centre in Bricks())
        {
            BoxCollider brick = world.CreateBody(PhysicsBodyType.Kinematic, centre).AddBox(new Vector2(BrickSize, BrickSize));
            brick.Layer = BrickLayer;
            brick.Tag = "Brick";
            brick.IsTrigger = IsTrigger(index++, triggerEvery);
        }

        foreach ((Vector2 position, Vector2 velocity) in Balls(ballCount))
        {
            PhysicsBody ball = world.CreateBody(PhysicsBodyType.Dynamic, position);
            ball.IsBullet = true;
            ball.AddCircle(BallRadius).Layer = BallLayer;
            ball.LinearVelocity = velocity;
            // All balls share the caller's listener, so whatever it counts is a total for the
            // board.
            ball.ContactListener = ballListener;
        }

        return world;
    }

    /// <param name="broadPhase">The broad phase to build on; null for the one Aether ships with.</param>
    public static World BuildPlain(int ballCount, IBroadPhase? broadPhase = null, int triggerEvery = 0)
    {
        // Both branches zero the gravity, since any pull would drive the balls away from their
        // common speed.
        World world = broadPhase is null ? new World(AetherVector2.Zero) : new World(broadPhase) { Gravity = AetherVector2.Zero };
        var ballCategory = (Category)(1 << BallLayer);
        foreach ((Vector2 centre, Vector2 size) in Walls())
        {
            Fixture wall = world.CreateBody(ToAether(centre), 0f, BodyType.Static).CreateRectangle(size.X, size.Y, 1f, AetherVector2.Zero);
            MakeElastic(wall, (Category)(1 << WallLayer), Category.All);
        }

        int index = 0;
        foreach (Vector2 centre in Bricks())
        {
            Fixture brick = world.CreateBody(ToAether(centre), 0f, BodyType.Kinematic).CreateRectangle(BrickSize, BrickSize, 1f, AetherVector2.Zero);
            MakeElastic(brick, (Category)(1 << BrickLayer), Category.All);
            brick.IsSensor = IsTrigger(index++, triggerEvery);
        }

        foreach ((Vector2 position, Vector2 velocity) in Balls(ballCount))
        {
            Body ball = world.CreateBody(ToAether(position), 0f, BodyType.Dynamic);
            ball.IsBullet = true;
            // A sleeping ball would drop out of the simulation and lighten the measured step.
            ball.SleepingAllowed = false;
            MakeElastic(ball.CreateCircle(BallRadius, 1f), ballCategory, Category.All & ~ballCategory);
            ball.LinearVelocity = ToAether(velocity);
        }

        return world;
    }

    /// <summary>
    /// Full restitution without friction lets a ball leave a wall or solid brick about as fast as
    /// it came.
    /// </summary>
    private static void MakeElastic(Fixture fixture, Category category, Category collidesWith)
    {
        fixture.Restitution = 1f;
        fixture.Friction = 0f;
        fixture.CollisionCategories = category;
        fixture.CollidesWith = collidesWith;
    }

    /// <summary>
    /// Testing for a positive value first keeps 0 away from the modulo, which would throw. With 3,
    /// bricks 0, 3, 6 up to 57 are triggers, 20 of the 60.
    /// </summary>
    private static bool IsTrigger(int brick, int triggerEvery) => triggerEvery > 0 && brick % triggerEvery == 0;

    private static AetherVector2 ToAether(Vector2 value) => new(value.X, value.Y);

    private static IEnumerable<(Vector2 Centre, Vector2 Size)> Walls()
    {
        // Top and bottom walls also span the thickness of both side walls, closing the corners:
        // 10.62 + 1 = 11.62.
        float across = (HalfWidth * 2f) + (WallThickness * 2f);
        yield return (new Vector2(0f, HalfHeight + (WallThickness / 2f)), new Vector2(across, WallThickness));
        yield return (new Vector2(0f, -HalfHeight - (WallThickness / 2f)), new Vector2(across, WallThickness));
        yield return (new Vector2(-HalfWidth - (WallThickness / 2f), 0f), new Vector2(WallThickness, HalfHeight * 2f));
        yield return (new Vector2(HalfWidth + (WallThickness / 2f), 0f), new Vector2(WallThickness, HalfHeight * 2f));
    }

    /// <summary>Seven rows from the top, leaving three cells of the last row empty.</summary>
    private static IEnumerable<Vector2> Bricks()
    {
        for (int i = 0; i < BrickCount; i++)
        {
            int column = i % 9;
            int row = i / 9;
            // Columns centre on x = 0, from -4.72 to 4.72. Row 0 lies at y = 8 - 0.59 = 7.41 and
            // row 6 at 0.33.
            yield return new Vector2((column - 4) * Cell, HalfHeight - (Cell * 0.5f) - (row * Cell));
        }
    }

    /// <summary>
    /// The generator is recreated with a fixed seed on each enumeration, so both builders get
    /// identical balls, and a smaller count yields the first balls of a larger one. The order of
    /// the draws (angle, x, y) is part of the layout.
    /// </summary>
    private static IEnumerable<(Vector2 Position, Vector2 Velocity)> Balls(int ballCount)
    {
        var random = new Random(20261226);
        for (int i = 0; i < ballCount; i++)
        {
            double angle = random.NextDouble() * Math.PI * 2.0;
            // Centres keep 0.3 from the side walls and floor, and y stays below -1.7, clear of the
            // lowest bricks' underside at -0.22, so no ball starts inside a wall or brick.
            var position = new Vector2(
                (float)((random.NextDouble() * 2.0 * (HalfWidth - 0.3)) - (HalfWidth - 0.3)),
                (float)(-HalfHeight + 0.3 + (random.NextDouble() * 6.0)));
            yield return (position, BallSpeed * new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)));
        }
    }
}
