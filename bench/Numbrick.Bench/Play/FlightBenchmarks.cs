using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Bench.Play;

/// <summary>
/// Steady flight: the given number of game balls bounce among the bricks of a stage board, each through its own
/// contact handler. A ball that has come to rest is relaunched, so the count in flight stays constant.
/// Measures one physics step, and one whole frame with its allocations (the target is none).
/// </summary>
[MemoryDiagnoser]
public class FlightBenchmarks
{
    private HeadlessMatch m_Match = null!;
    private readonly List<BallLogic> m_Balls = new();
    private float m_Angle = 20f;

    [Params(100, 300)]
    public int Balls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Match = PlayBoards.ClassicLike(3, 1);
        m_Match.RunUntil(() => m_Match.Player?.CurrentState is PlayerAimSate, 60);
        BrickGameManager game = m_Match.Game;
        PlayerLogic player = m_Match.Player!;
        for (int i = 0; i < Balls; i++)
        {
            BallData data = ReferencePool.Acquire<BallData>();
            data.Fill(0);
            Relaunch(data, player);
            BallLogic ball = game.ShowBall(data) ?? throw new InvalidOperationException("No ball template.");
            m_Balls.Add(ball);
        }
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void PhysicsStep()
    {
        KeepFlying();
        m_Match.Physics.Step(0.02f);
    }

    [Benchmark]
    public void Frame()
    {
        KeepFlying();
        m_Match.Tick();
    }

    private void KeepFlying()
    {
        PlayerLogic player = m_Match.Player!;
        for (int i = 0; i < m_Balls.Count; i++)
        {
            BallLogic ball = m_Balls[i];
            if (!ball.IsHide && ball.Body.Velocity.LengthSquared() > 1f) continue;
            Relaunch(ball.Data, player);
            ball.ShowNow();
        }
    }

    private void Relaunch(BallData data, PlayerLogic player)
    {
        m_Angle = m_Angle >= 160f ? 20f : m_Angle + 7.3f;
        data.Direction = LaunchAngle.Direction(m_Angle);
        data.Position = player.ShootPosition + (data.Direction * 0.2f);
        data.Damage = 0; // bounce without breaking, so the board stays as it is
        data.ShootBallData = player.Data.ShootBallData;
    }
}
