using BenchmarkDotNet.Attributes;
using Numbrick.Play.Headless;

namespace Numbrick.Bench.Play;

/// <summary>
/// Whole matches played by the seeded bot through the rules engine, entities and physics at 60 frames per second
/// of game time. Each setup prints the simulated seconds of one run, so simulated seconds per real second is that
/// figure divided by the mean.
/// </summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    private const int MaxFrames = 60 * 60 * 30;

    [GlobalSetup]
    public void Report()
    {
        HeadlessMatch stage = PlayBoards.Stage1(7);
        var bot = new AimBot(stage, 3) { AimAtLowestBrick = true };
        bot.PlayToEnd(MaxFrames);
        Console.WriteLine($"// Stage 1: {stage.RealSeconds:F1} simulated s, {bot.Volleys} volleys, won {stage.Game.IsWin}");
        HeadlessMatch classic = PlayBoards.ClassicLike(7, 30);
        int volleys = PlayClassic(classic);
        Console.WriteLine($"// Classic-like: {classic.RealSeconds:F1} simulated s, {volleys} volleys, ended {classic.Game.IsMatchEnded}, balls {classic.Player?.Data.CurBallCount}");
    }

    [Benchmark]
    public double Stage1()
    {
        HeadlessMatch match = PlayBoards.Stage1(7);
        new AimBot(match, 3) { AimAtLowestBrick = true }.PlayToEnd(MaxFrames);
        return match.RealSeconds;
    }

    [Benchmark]
    public double ClassicLike30Turns()
    {
        HeadlessMatch match = PlayBoards.ClassicLike(7, 30);
        PlayClassic(match);
        return match.RealSeconds;
    }

    private static int PlayClassic(HeadlessMatch match)
    {
        var bot = new AimBot(match, 3) { AimAtLowestBrick = true };
        for (int i = 0; i < MaxFrames && bot.Volleys < 30 && !match.Game.IsMatchEnded; i++)
        {
            bot.Act();
            match.Tick();
        }
        // Let the thirtieth volley come back and its turn end run.
        match.RunUntil(() => match.Player?.CurrentState is Numbrick.Play.Launcher.PlayerAimSate || match.Game.IsMatchEnded, MaxFrames);
        return bot.Volleys;
    }
}
