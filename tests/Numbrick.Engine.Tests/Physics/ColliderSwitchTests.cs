/*
 * Checks that changes to bodies and colliders take hold at once, including changes made inside a
 * contact handler while the world is stepping. The tests switch a collider or body off and on,
 * resize a circle or move a ball, then look at the contacts delivered and at what CircleCast
 * finds. SwitchingListener disables the brick from within its first contact; the other tests
 * record contacts with ContactLog.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class ColliderSwitchTests
{
    [Fact]
    public void ColliderSwitchedOffByAHandlerHasNoFurtherContacts()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody brick = arena.AddBrick(Vector2.Zero, new Vector2(1f, 1f));
        PhysicsCollider brickCollider = brick.Colliders[0];

        // Two balls reach the brick in the same step, from both sides.
        PhysicsBody left = arena.AddBall(new Vector2(-1.05f, 0f), new Vector2(10f, 0f));
        // Mirrors the left ball: both have 0.45 to go before touching the brick, at the same
        // speed. The ball layer does not collide with itself, so the two cannot disturb each
        // other.
        PhysicsBody right = arena.AddBall(new Vector2(1.05f, 0f), new Vector2(-10f, 0f));
        var brickContacts = 0;
        // One sink serves both balls and the brick, so the counter sees either side of either
        // contact.
        var sink = new SwitchingListener(brickCollider, () => brickContacts++);
        left.ContactListener = sink;
        right.ContactListener = sink;
        brick.ContactListener = sink;

        arena.Run(6);
        // Exactly one call: once the first handler has disabled the collider, neither the other
        // receiver of that contact nor the second ball's contact is delivered.
        Assert.Equal(1, brickContacts);
        Assert.False(brickCollider.IsInWorld);

        // Later balls fly straight through where the brick was.
        PhysicsBody late = arena.AddBall(new Vector2(0f, -3f), new Vector2(0f, 15f));
        late.ContactListener = sink;
        arena.Run(30);
        Assert.Equal(1, brickContacts);
        Assert.True(late.Position.Y > 3f);
        int brickMask = PhysicsLayers.BitOf(TestArena.BrickLayer);
        Assert.False(arena.World.CircleCast(new Vector2(0f, -3f), 0.1f, Vector2.UnitY, 10f, brickMask, out _));

        // No step runs between enabling the collider and the cast, so the query must see it
        // immediately.
        brickCollider.Enabled = true;
        Assert.True(arena.World.CircleCast(new Vector2(0f, -3f), 0.1f, Vector2.UnitY, 10f, brickMask, out CastHit hit));
        Assert.Same(brickCollider, hit.Collider);
    }

    [Fact]
    public void DisabledBodyHasNoContactsUntilEnabledAgain()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody brick = arena.AddBrick(new Vector2(0f, 2f), new Vector2(1f, 1f));
        brick.Enabled = false;
        PhysicsBody ball = arena.AddBall(Vector2.Zero, new Vector2(0f, 10f));
        var log = new ContactLog();
        ball.ContactListener = log;

        arena.Run(50);
        Assert.Empty(log.Solid);

        brick.Enabled = true;
        // The first flight took the ball past the brick, so it is sent again from the start. It
        // then bounces downwards with no wall to return it, which gives exactly one contact.
        ball.Position = Vector2.Zero;
        ball.LinearVelocity = new Vector2(0f, 10f);
        arena.Run(20);
        Assert.Single(log.Solid);
    }

    [Fact]
    public void NewRadiusTakesEffectAtOnceAndStaysOnItsLayer()
    {
        var arena = new TestArena(withWalls: false);
        PhysicsBody target = arena.World.CreateBody(PhysicsBodyType.Static, new Vector2(0f, 5f));
        CircleCollider circle = target.AddCircle(0.5f);
        circle.Layer = TestArena.BrickLayer;
        int brickMask = arena.World.Layers.MaskOf("Brick");

        circle.Radius = 1.5f;

        Assert.True(arena.World.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitY, 10f, brickMask, out CastHit hit));
        // Surface at 5 - 1.5 = 3.5, less the cast radius 0.25, gives 3.25; the old radius of 0.5
        // would give 4.25.
        Assert.Equal(5f - 1.75f, hit.Distance, 4);
        Assert.False(arena.World.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitY, 10f, arena.World.Layers.MaskOf("Wall"), out _));
    }

    [Fact]
    public void HandlerMayMoveTheBallItIsCalledFor()
    {
        var arena = new TestArena(withWalls: false);
        arena.AddBrick(new Vector2(0f, 2f), new Vector2(1f, 1f));
        PhysicsBody ball = arena.AddBall(Vector2.Zero, new Vector2(0f, 10f));
        var log = new ContactLog();
        ball.ContactListener = log;
        // The position and velocity written here must survive the rest of the step. If the step
        // put back its own result, y would end near the brick instead of at 0.
        log.OnSolid = _ =>
        {
            ball.Position = new Vector2(-4f, 0f);
            ball.LinearVelocity = new Vector2(-1f, 0f);
        };

        arena.Run(20);

        Assert.Single(log.Solid);
        Assert.InRange(ball.Position.Y, -1e-4f, 1e-4f);
        Assert.True(ball.Position.X < -4f);
    }

    /// <summary>Counts contacts that involve the brick and switches its collider off at the first one.</summary>
    private sealed class SwitchingListener : IContactListener
    {
        private readonly PhysicsCollider m_Brick;
        private readonly Action m_Counted;

        public SwitchingListener(PhysicsCollider brick, Action counted)
        {
            m_Brick = brick;
            m_Counted = counted;
        }

        public void OnContactBegin(in Contact contact)
        {
            // The brick is Other when a ball receives the contact and Collider when the brick
            // does, so both sides are compared.
            if (contact.Collider == m_Brick || contact.Other == m_Brick)
            {
                m_Counted();
                m_Brick.Enabled = false;
            }
        }

        public void OnTriggerEnter(in Contact contact) => throw new InvalidOperationException("no triggers here");
    }
}
