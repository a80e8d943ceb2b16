using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Numbrick.App.Headless;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;

namespace Numbrick.Bench.Play;

/// <summary>
/// Real play of every mode, played by the seeded bot (<see cref="PlayAllocationProbe"/>): the whole game (screen, UI,
/// saves and draw list) or the rules engine's match alone. The setup warms the game up with as many turns as are
/// measured; each iteration then plays <see cref="Turns"/> more turns of the same game, so its allocated bytes are
/// those of a warm game whose pools have seen its board. Besides BenchmarkDotNet's table (time and bytes of the
/// whole stretch), the figures per frame in flight and per turn end of all measured turns are printed at the end.
/// Times are of a warm process: its first match is the setup's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 2, invocationCount: 1)]
public class RealPlayAllocationBenchmarks
{
    private readonly PlayAllocation m_Figures = new();
    private HeadlessGame? m_Game;
    private PlayAllocationProbe m_Probe = null!;

    public enum Host
    {
        /// <summary>The whole game as the window runs it.</summary>
        Game,

        /// <summary>The rules engine, entities and physics, without a screen.</summary>
        Rules,
    }

    [ParamsAllValues]
    public Host On { get; set; }

    [Params(GameMode.Stage, GameMode.Classic, GameMode.HundredBall, GameMode.DailyStageChallenge, GameMode.DailyClassicChallenge, GameMode.Cannon)]
    public GameMode Mode { get; set; }

    /// <summary>Turns a measured stretch plays: 300 of a classic match, fewer of the longer turns of other modes.</summary>
    public int Turns => Mode switch
    {
        GameMode.Classic => 300,
        GameMode.DailyClassicChallenge => 100,
        GameMode.Cannon => 10,
        _ => 40,
    };

    [GlobalSetup]
    public void SetUp()
    {
        // Stage 12 unlocks a prop; the first cannon level fires its props.
        int level = Mode switch
        {
            GameMode.Stage => 12,
            GameMode.Classic or GameMode.DailyClassicChallenge or GameMode.HundredBall => 0,
            _ => 1,
        };
        if (On == Host.Game)
        {
            m_Game = new HeadlessGame(PlayBoards.RealAssets, 5);
            m_Probe = PlayAllocationProbe.Of(m_Game, Mode, level, 5);
        }
        else
        {
            m_Probe = PlayAllocationProbe.Of(new HeadlessMatch(PlayBoards.RealAssets, 5), Mode, level, 5);
        }

        m_Probe.Play(Turns);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Console.WriteLine($"// {Mode} on the {(On == Host.Game ? "whole game" : "rules engine")}, warm: {m_Figures}");
        m_Game?.Dispose();
    }

    [Benchmark]
    public int PlayTurns()
    {
        PlayAllocation played = m_Probe.Play(Turns);
        m_Figures.Add(played);
        return played.TurnEnds;
    }
}
