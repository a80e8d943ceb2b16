/*
 * Checks the default broad phase of PhysicsWorld against Aether's tree, and checks that layer
 * rules can change while a world is running. The comparison steps two boards in lockstep, with a
 * StepLog on each collecting contacts that are compared and cleared after each step. Each StepLog
 * has to be created before stepping, because its constructor installs the listeners.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    [Fact]
    public void BallsFlyAndMeetTheirContactsExactlyAsOnAethersOwnBroadPhase()
    {
        // Aether's broad phase reports pairs in the order its tree walk finds them, so only the order within each
        // ball's own contacts is compared; positions and velocities must match bit for bit.
        var split = new BusyBoard(120);
        // Both boards use the same default seed, so they start identical and only the broad phase
        // can make them differ.
        var plain = new BusyBoard(120, world: new PhysicsWorld(new DynamicTreeBroadPhase()));
        var splitLog = new StepLog(split.Balls);
        var plainLog = new StepLog(plain.Balls);
        for (int step = 0; step < 600; step++)
        {
            split.Arena.World.Step(PhysicsWorld.FixedStep);
            plain.Arena.World.Step(PhysicsWorld.FixedStep);
            // OrderBy is stable, so each ball's contacts keep their delivery order: balls 5, 2, 5
            // become 2, 5, 5 with the two entries of ball 5 still in sequence.
            Assert.Equal(plainLog.Entries.OrderBy(e => e.Ball), splitLog.Entries.OrderBy(e => e.Ball));
            splitLog.Entries.Clear();
            plainLog.Entries.Clear();
            for (int i = 0; i < split.Balls.Length; i++)
            {
                Assert.Equal(plain.Balls[i].Position, split.Balls[i].Position);
                Assert.Equal(plain.Balls[i].LinearVelocity, split.Balls[i].LinearVelocity);
            }
        }
    }

    [Fact]
    public void BallsOnALayerSwitchedToCollideWithItselfMeetEachOtherAndStopWhenSwitchedBack()
    {
        var arena = new TestArena();
        PhysicsBody left = arena.AddBall(new Vector2(-1f, 0f), new Vector2(5f, 0f));
        PhysicsBody right = arena.AddBall(new Vector2(1f, 0f), new Vector2(-5f, 0f));
        var log = new ContactLog();
        left.ContactListener = log;
        // Runs under the old rule first, so the switch has to reach balls already moving in the
        // world.
        arena.Run(2);
        arena.World.Layers.SetCollision(TestArena.BallLayer, TestArena.BallLayer, true);
        arena.Run(20);
        Assert.Equal(new[] { "Ball" }, log.Solid.Select(c => c.Other.Tag));
        Assert.True(left.LinearVelocity.X < 0f && right.LinearVelocity.X > 0f);

        arena.World.Layers.SetCollision(TestArena.BallLayer, TestArena.BallLayer, false);
        log.Solid.Clear();
        // Puts the balls apart again on a free line and restores the speeds that the bounce
        // reversed.
        left.Position = new Vector2(-1f, 2f);
        right.Position = new Vector2(1f, 2f);
        left.LinearVelocity = new Vector2(5f, 0f);
        right.LinearVelocity = new Vector2(-5f, 0f);
        arena.Run(20);
        Assert.Empty(log.Solid);
        // Shows that the balls really crossed, since an empty log alone would also fit balls that
        // stood still.
        Assert.True(left.Position.X > 0.5f && right.Position.X < -0.5f, "the balls should have passed through each other");
    }

    /// <summary>Every contact every ball receives, in delivery order, as ball index, other tag, point and normal.</summary>
    private sealed class StepLog
    {
        public StepLog(PhysicsBody[] balls)
        {
            for (int i = 0; i < balls.Length; i++)
            {
                // The index names the same ball in both worlds, where the body objects differ.
                balls[i].ContactListener = new Listener(this, i);
            }
        }

        public List<(int Ball, string? Other, Vector2 Point, Vector2 Normal)> Entries { get; } = new();

        private sealed class Listener(StepLog log, int ball) : IContactListener
        {
            /// <summary>
            /// Solid and trigger contacts share one list, so their order relative to each other is
            /// compared too.
            /// </summary>
            public void OnContactBegin(in Contact contact) => log.Entries.Add((ball, contact.Other.Tag, contact.Point, contact.Normal));

            public void OnTriggerEnter(in Contact contact) => log.Entries.Add((ball, contact.Other.Tag, contact.Point, contact.Normal));
        }
    }
}
