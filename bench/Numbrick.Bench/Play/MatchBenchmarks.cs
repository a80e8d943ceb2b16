using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Numbrick.Play.Headless;

namespace Numbrick.Bench.Play;

/// <summary>
/// Whole matches played by the seeded bot through the rules engine, entities and physics at 60 frames per second
/// of game time. Each setup prints the simulated seconds of one run, so simulated seconds per real second of a warm
/// process is that figure divided by the mean (BenchmarkDotNet's warm-up runs many matches first). Headless speed
/// depends on how warm the process is: the setup also prints the speed of its first match, the process's first,
/// which still compiles as it plays and runs far slower.
/// </summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    private const int MaxFrames = 60 * 60 * 30;
    private const int ClassicSeed = 3;

    [GlobalSetup]
    public void Report()
    {
        long start = Stopwatch.GetTimestamp();
        HeadlessMatch stage = PlayBoards.Stage1(7);
        var bot = new AimBot(stage, 3) { AimAtLowestBrick = true };
        bot.PlayToEnd(MaxFrames);
        double firstSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine($"// Stage 1: {stage.RealSeconds:F1} simulated s, {bot.Volleys} volleys, won {stage.Game.IsWin}; "
            + $"as the process's first match (cold) in {firstSeconds:F2} s, x{stage.RealSeconds / firstSeconds:F0} real time");
        HeadlessMatch classic = PlayBoards.Classic(ClassicSeed);
        var classicBot = new AimBot(classic, ClassicSeed) { AimAtLowestBrick = true };
        bool ended = classicBot.PlayToEnd(MaxFrames);
        Console.WriteLine($"// Classic: {classic.RealSeconds:F1} simulated s, {classicBot.Volleys} volleys, ended {ended}, score {classic.Game.Score}, balls {classic.Player?.Data.CurBallCount}");
    }

    [Benchmark]
    public double Stage1()
    {
        HeadlessMatch match = PlayBoards.Stage1(7);
        new AimBot(match, 3) { AimAtLowestBrick = true }.PlayToEnd(MaxFrames);
        return match.RealSeconds;
    }

    /// <summary>A classic match on the shipped tables, played by the bot until the bricks reach the bottom.</summary>
    [Benchmark]
    public double Classic()
    {
        HeadlessMatch match = PlayBoards.Classic(ClassicSeed);
        if (!new AimBot(match, ClassicSeed) { AimAtLowestBrick = true }.PlayToEnd(MaxFrames))
        {
            throw new InvalidOperationException("The classic match did not end.");
        }

        return match.RealSeconds;
    }
}
