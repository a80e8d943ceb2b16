using System.Numerics;
using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

/// <summary>
/// A walled field with rows of box bricks and many small balls at one speed, laid out from a fixed seed: the kind
/// of board where many balls are swept against bricks in the same step.
/// </summary>
internal sealed class BusyBoard
{
    public const float Speed = 15f;
    private const float Cell = 1.18f;
    private const float BrickSize = 1.1f;

    public BusyBoard(int ballCount, int brickCount = 60, int seed = 20261226, PhysicsWorld? world = null)
    {
        Arena = new TestArena(world: world);
        for (int i = 0; i < brickCount; i++)
        {
            int column = i % 9;
            int row = i / 9;
            Arena.AddBrick(new Vector2((column - 4) * Cell, TestArena.HalfHeight - (Cell * 0.5f) - (row * Cell)), new Vector2(BrickSize, BrickSize));
        }

        var random = new Random(seed);
        float spanX = TestArena.HalfWidth - 0.3f;
        Balls = new PhysicsBody[ballCount];
        for (int i = 0; i < ballCount; i++)
        {
            double angle = random.NextDouble() * Math.PI * 2.0;
            var position = new Vector2(
                (float)((random.NextDouble() * 2.0 * spanX) - spanX),
                (float)(-TestArena.HalfHeight + 0.3 + (random.NextDouble() * 6.0)));
            Balls[i] = Arena.AddBall(position, Speed * new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)));
        }
    }

    public TestArena Arena { get; }

    public PhysicsBody[] Balls { get; }

    public float MeanSpeed()
    {
        float sum = 0f;
        foreach (PhysicsBody ball in Balls)
        {
            sum += ball.LinearVelocity.Length();
        }

        return sum / Balls.Length;
    }

    public float FastestSpeed()
    {
        float fastest = 0f;
        foreach (PhysicsBody ball in Balls)
        {
            fastest = MathF.Max(fastest, ball.LinearVelocity.Length());
        }

        return fastest;
    }
}
