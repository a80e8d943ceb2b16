/*
 * Checks that stepping a busy world allocates no managed memory once its buffers have grown. Each
 * test fills an arena, runs it to warm up, then measures further steps and requires zero bytes.
 * The contact counts guard against passing on a board where little happens.
 */
using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    [Fact]
    public void SteadyPlayAllocatesNothingPerStep()
    {
        var arena = new TestArena();
        const float cell = 1.18f;
        // Fills nine columns and part of a seventh row. The outer columns sit at x = ±4.72 and
        // reach to ±5.27, just inside the walls at ±5.31.
        for (int i = 0; i < 60; i++)
        {
            int column = i % 9;
            int row = i / 9;
            arena.AddBrick(new Vector2((column - 4) * cell, 6.5f - (row * cell)), new Vector2(1.1f, 1.1f));
        }

        // The fixed seed makes the start positions and angles repeat from run to run.
        var random = new Random(7);
        // One listener for all the balls that only counts; ContactLog would add to a list on each
        // contact and so allocate.
        var listener = new CountingListener();
        for (int i = 0; i < 300; i++)
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2.0);
            var position = new Vector2((float)((random.NextDouble() * 10.0) - 5.0), (float)((random.NextDouble() * 7.0) - 7.5));
            arena.AddBall(position, 15f * new Vector2(MathF.Cos(angle), MathF.Sin(angle))).ContactListener = listener;
        }

        arena.Run(400); // Aether's solver arrays and contact pool grow to their high-water mark here.
        long allocated = SteadyAllocation.Measure(() => arena.Run(300));

        Assert.True(listener.Count > 100, $"only {listener.Count} contacts: the board is not being exercised");
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void BallsFlyingThroughATriggerAllocateNothingPerStep()
    {
        var arena = new TestArena();
        arena.AddBrick(Vector2.Zero, new Vector2(3f, 3f), isTrigger: true);
        var listener = new CountingListener();
        for (int i = 0; i < 4; i++)
        {
            float angle = 0.6f + (i * 0.37f);
            arena.AddBall(new Vector2(-3f + (i * 2f), -6f), 15f * new Vector2(MathF.Cos(angle), MathF.Sin(angle))).ContactListener = listener;
        }

        arena.Run(2000); // The broad phase's and the solver's buffers reach their high-water mark here.
        // Taken after the warm-up, so the check below counts only triggers entered during the
        // measured steps.
        int triggersBefore = listener.Triggers;
        long allocated = SteadyAllocation.Measure(() => arena.Run(5000));

        Assert.True(listener.Triggers - triggersBefore > 50, $"only {listener.Triggers - triggersBefore} trigger enters: the balls hardly cross the trigger");
        Assert.Equal(0L, allocated);
    }

    private sealed class CountingListener : IContactListener
    {
        public int Count { get; private set; }

        public int Triggers { get; private set; }

        public void OnContactBegin(in Contact contact) => Count++;

        /// <summary>
        /// Raises both counters, so Count covers solid contacts and triggers together.
        /// </summary>
        public void OnTriggerEnter(in Contact contact)
        {
            Count++;
            Triggers++;
        }
    }
}
