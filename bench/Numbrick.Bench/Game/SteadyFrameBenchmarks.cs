using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Numbrick.Bench.Game;

/// <summary>
/// One frame of the whole game (Tick and BuildDrawList) in steady play on stage 1: aiming with the finger held
/// down, and the second volley in flight with every ball out. A flight invocation runs <see cref="FlightFrames"/>
/// frames of a volley set up fresh for it (a volley lands after about two seconds), and the figure is reported per
/// frame. The same frame with 100 and 300 balls in flight is <see cref="CrowdedFrameBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    public const int FlightFrames = 60;

    private HeadlessGameRun? m_Aiming;
    private HeadlessGameRun? m_Flight;

    [GlobalSetup(Target = nameof(AimingFrame))]
    public void SetUpAiming()
    {
        m_Aiming = new HeadlessGameRun();
        m_Aiming.PressAndDrag();
        for (int i = 0; i < 120; i++) m_Aiming.AimFrame();
    }

    [GlobalCleanup(Target = nameof(AimingFrame))]
    public void CleanUpAiming() => m_Aiming?.Dispose();

    [Benchmark]
    public void AimingFrame() => m_Aiming!.AimFrame();

    [IterationSetup(Target = nameof(FlightFrame))]
    public void SetUpFlight()
    {
        m_Flight?.Dispose();
        m_Flight = new HeadlessGameRun();
        m_Flight.StartSecondVolley();
    }

    [GlobalCleanup(Target = nameof(FlightFrame))]
    public void CleanUpFlight() => m_Flight?.Dispose();

    [Benchmark(OperationsPerInvoke = FlightFrames)]
    [InvocationCount(1)]
    [IterationCount(20)]
    [WarmupCount(10)]
    public int FlightFrame()
    {
        int frames = 0;
        for (; frames < FlightFrames && m_Flight!.InFlight; frames++) m_Flight!.Frame();
        if (frames < FlightFrames) throw new InvalidOperationException($"The volley landed after {frames} of {FlightFrames} frames.");
        return frames;
    }
}
