using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Numbrick.Bench.Physics;

/// <summary>
/// The physics step of a busy board (60 solid bricks and the given number of balls), on the adapter and on both
/// plain-Aether baselines (<see cref="BallBoardStepBenchmark"/>). On a shared machine the minimum is the steadiest
/// figure for comparing ball counts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 9, invocationCount: 1)]
public class PhysicsStepBenchmark : BallBoardStepBenchmark
{
    [Params(50, 100, 200, 300, 600)]
    public int Balls { get; set; }

    protected override int BallCount => Balls;
}
