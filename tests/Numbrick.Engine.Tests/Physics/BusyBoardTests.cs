using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

public sealed class BusyBoardTests
{
    [Fact]
    public void AStepThatSweepsManyBallsAtOnceReportsEachBounceOnce()
    {
        // 120 balls in a row reach the top wall in the same step, then the bottom wall in the same later step:
        // 120 swept pairs in one step, whose late Aether begins must all stay silent in the next.
        var arena = new TestArena();
        const int count = 120;
        var logs = new ContactLog[count];
        var balls = new PhysicsBody[count];
        for (int i = 0; i < count; i++)
        {
            float x = -TestArena.HalfWidth + 0.2f + (i * 0.085f);
            balls[i] = arena.AddBall(new Vector2(x, TestArena.HalfHeight - 0.25f), new Vector2(0f, 15f));
            logs[i] = new ContactLog();
            balls[i].ContactListener = logs[i];
        }

        for (int step = 0; step < 80; step++)
        {
            arena.World.Step(PhysicsWorld.FixedStep);
        }

        for (int i = 0; i < count; i++)
        {
            Assert.Equal(new[] { "WallTop", "WallBottom" }, logs[i].Solid.Select(c => c.Other.Tag));
            Assert.InRange(balls[i].LinearVelocity.Length(), 14.99f, 15.01f);
            Assert.InRange(balls[i].Position.Y, -TestArena.HalfHeight, TestArena.HalfHeight);
        }
    }

    [Fact]
    public void BallsKeepTheirSpeedOverALongFlightAmongBricks()
    {
        // Balls wedged against two brick corners at once are the case that used to gain speed.
        var board = new BusyBoard(100);
        for (int step = 1; step <= 20_000; step++)
        {
            board.Arena.World.Step(PhysicsWorld.FixedStep);
            if (step % 1000 == 0)
            {
                foreach (PhysicsBody ball in board.Balls)
                {
                    Assert.InRange(ball.LinearVelocity.Length(), BusyBoard.Speed * 0.995f, BusyBoard.Speed * 1.005f);
                    Assert.InRange(ball.Position.X, -TestArena.HalfWidth, TestArena.HalfWidth);
                    Assert.InRange(ball.Position.Y, -TestArena.HalfHeight, TestArena.HalfHeight);
                }
            }
        }
    }
}
