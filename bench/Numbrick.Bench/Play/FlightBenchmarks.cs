using BenchmarkDotNet.Attributes;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Bench.Play;

/// <summary>
/// Steady flight of the match alone: the given number of game balls bounce among the bricks of a stage board
/// (<see cref="FlyingBalls"/>). Measures one physics step, and one match update (entities, rules and physics) with
/// its allocations; no screen, UI or draw list, which <see cref="Game.CrowdedFrameBenchmarks"/> adds.
/// </summary>
[MemoryDiagnoser]
public class FlightBenchmarks
{
    private HeadlessMatch m_Match = null!;
    private FlyingBalls m_Balls = null!;

    [Params(100, 300)]
    public int Balls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Match = PlayBoards.ClassicLike(3, 1);
        m_Match.RunUntil(() => m_Match.Player?.CurrentState is PlayerAimSate, 60);
        m_Balls = new FlyingBalls(m_Match.Game, m_Match.Player!, Balls);
        for (int i = 0; i < 120; i++) MatchUpdate();
    }

    [Benchmark]
    public void PhysicsStep()
    {
        m_Balls.KeepFlying();
        m_Match.Physics.Step(0.02f);
    }

    [Benchmark]
    public void MatchUpdate()
    {
        m_Balls.KeepFlying();
        m_Match.Tick();
    }
}
