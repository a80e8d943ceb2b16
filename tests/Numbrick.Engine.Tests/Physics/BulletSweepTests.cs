/*
 * Casts each ball along its next step of travel twice, with the flag of CastBullet set to true and
 * then false, and requires the same result. The casts are made between steps, so both see the same
 * world.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class BulletSweepTests
{
    [Fact]
    public void ContactListSweepFindsWhatTheTreeQueryFinds()
    {
        var arena = new TestArena();
        for (int i = 0; i < 40; i++)
        {
            // Eight columns centred on x = 0 and five rows from y = 6.5 down to 1.78; the balls
            // start below them.
            arena.AddBrick(new Vector2(((i % 8) - 3.5f) * 1.18f, 6.5f - ((i / 8) * 1.18f)), new Vector2(1.1f, 1.1f));
        }

        var random = new Random(11);
        var balls = new List<PhysicsBody>();
        for (int i = 0; i < 120; i++)
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2.0);
            var position = new Vector2((float)((random.NextDouble() * 10.0) - 5.0), (float)((random.NextDouble() * 7.0) - 7.5));
            balls.Add(arena.AddBall(position, 25f * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }

        // One step first, so the world has had a chance to build contacts before the first cast.
        arena.Run(1);
        int hits = 0;
        for (int step = 0; step < 400; step++)
        {
            foreach (PhysicsBody ball in balls)
            {
                var circle = (CircleCollider)ball.Colliders[0];
                float travel = ball.LinearVelocity.Length() * PhysicsWorld.FixedStep;
                bool fast = arena.World.Caster.CastBullet(circle, ball.Position, ball.LinearVelocity, travel, true, out CastHit fastHit);
                bool full = arena.World.Caster.CastBullet(circle, ball.Position, ball.LinearVelocity, travel, false, out CastHit fullHit);
                Assert.Equal(full, fast);
                if (full)
                {
                    hits++;
                    Assert.Same(fullHit.Collider, fastHit.Collider);
                    // Compared without tolerance: the two ways must agree exactly.
                    Assert.Equal(fullHit.Distance, fastHit.Distance);
                }
            }

            arena.Run(1);
        }

        // Keeps the test from passing on misses alone; 48,000 pairs of casts are made.
        Assert.True(hits > 1000, $"only {hits} sweeps met anything");
    }
}
