using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Numbrick.Bench.Play;
using Numbrick.App.Headless;

namespace Numbrick.Bench.Game;

/// <summary>
/// One frame of the whole game (Tick and BuildDrawList: screen, UI, match and draw list) on stage 1 waiting for aim,
/// with the given number of game balls kept in flight over the board (<see cref="FlyingBalls"/>).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class CrowdedFrameBenchmarks
{
    private HeadlessGameRun m_Run = null!;
    private FlyingBalls m_Balls = null!;

    [Params(100, 300)]
    public int Balls { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        m_Run = new HeadlessGameRun();
        m_Balls = new FlyingBalls(
            m_Run.Game.Game ?? throw new InvalidOperationException("No match."),
            m_Run.Game.Player ?? throw new InvalidOperationException("No launcher."),
            Balls);
        for (int i = 0; i < 120; i++) WholeFrame();
    }

    [GlobalCleanup]
    public void CleanUp() => m_Run.Dispose();

    [Benchmark]
    public void WholeFrame()
    {
        m_Balls.KeepFlying();
        m_Run.Frame();
    }
}
