using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Numbrick.Bench.Physics;

/// <summary>
/// The physics step of the benchmark board with 100 balls where every third brick is a trigger, as the prop bricks
/// are: the balls fly through those and bounce off the rest (<see cref="BallBoardStepBenchmark"/>; plain Aether makes
/// the triggers sensors). Aether's sensor test allocates at every step of every overlap; the adapter must allocate
/// nothing: its only bytes are Aether's pool of contacts growing when more balls than ever before overlap bricks at
/// once, which a long warm-up makes rare.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 9, invocationCount: 1)]
public class TriggerBoardBenchmark : BallBoardStepBenchmark
{
    protected override int BallCount => 100;

    protected override int TriggerEvery => 3;

    protected override int WarmUpSteps => 5000;
}
