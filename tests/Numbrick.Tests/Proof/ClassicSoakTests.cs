using System.Reflection;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Tests.Core.Framework;
using Numbrick.Tests.Play;
using Xunit.Abstractions;

namespace Numbrick.Tests.Proof;

/// <summary>
/// Ten thousand turns of classic play, match after match (every other lost match taking the advertisement revive
/// first): the managed heap after a full collection and the handed-out pool records must not grow. Its figures are
/// exact in a run of the long tests alone (<c>--filter Category=Long</c>, as the CI script runs them).
/// </summary>
/// <remarks>
/// The heap is read on the fresh board of the first match after every thousand turns. It rises only when a match
/// sets a new peak of bricks, effects or records alive at once: hidden entities and released records stay pooled
/// for reuse, so their pools keep the largest count ever needed (bounded by the board). Between two readings at
/// which every pool holds as many instances as before, the heap must stay flat; a leak of a few bytes a turn
/// shows there.
/// </remarks>
[Collection(HeapFigureCollection.Name)]
public class ClassicSoakTests
{
    private const int Turns = 10_000;
    private const int Baseline = 1_000;
    private const int FramesPerTurnLimit = 60 * 60 * 5;

    /// <summary>How far the settled heap may move over a thousand turns in which no pool grew (runtime noise).</summary>
    private const long FlatIntervalSlack = 12 * 1024;

    private readonly ITestOutputHelper m_Output;

    public ClassicSoakTests(ITestOutputHelper output) => m_Output = output;

    [Fact]
    [Trait(LongTest.Category, LongTest.Long)]
    public void TenThousandClassicTurnsLeaveMemoryAndPoolsFlat()
    {
        using var log = new LogLines();
        Type[] pooled = PooledTypes();
        var match = new HeadlessMatch(HeadlessMatch.FindAssetsRoot(), seed: 41);
        var forms = new RecordingForms();
        match.Game.Forms = forms;
        var bot = new AimBot(match, seed: 43) { AimAtLowestBrick = true };
        int matches = 0;
        bool revived = false;
        long baselineBytes = 0;
        // The settled heap and the pooled instances on a fresh board every thousand turns from the baseline on.
        var heap = new List<long>();
        var instances = new List<int>();
        Dictionary<Type, int>? baselinePools = null;
        // What fresh boards hold from the pools, early (the turn after the baseline) and late (the last tenth).
        var early = new int[pooled.Length];
        var late = new int[pooled.Length];
        int earlySamples = 0, lateSamples = 0;
        match.Game.StartGame(0, GameMode.Classic, 0);

        while (bot.Volleys < Turns)
        {
            int before = bot.Volleys;
            for (int frame = 0; bot.Volleys == before && !match.Game.IsMatchEnded; frame++)
            {
                Assert.True(frame < FramesPerTurnLimit, $"turn {bot.Volleys + 1} did not end in {FramesPerTurnLimit} frames");
                bot.Act();
                match.Tick();
            }

            if (match.Game.IsMatchEnded)
            {
                // Let the end's timers and effects run out before the next match, like the result screen does.
                match.Tick(180);
                if (!revived && forms.Opened.LastOrDefault() == "Revive")
                {
                    revived = true;
                    match.Game.ReviveGame(true);
                    match.Game.ResetGamePlayer();
                }
                else
                {
                    revived = false;
                    matches++;
                    // What the result screen's "play again" does.
                    match.Game.ReStartGame();
                    Assert.True(match.RunUntil(() => match.Player?.CurrentState is PlayerAimSate, 600), "a new classic match never reached aim");
                    if (bot.Volleys >= Baseline && bot.Volleys < Baseline + (Turns / 10)) earlySamples += KeepMax(early, pooled);
                    else if (bot.Volleys >= Turns - (Turns / 10)) lateSamples += KeepMax(late, pooled);
                    if (bot.Volleys / Baseline > heap.Count && bot.Volleys < Turns)
                    {
                        heap.Add(SettledBytes());
                        instances.Add(PooledInstances(match, pooled));
                    }
                }
                forms.Opened.Clear();
                // The capture would otherwise grow by a line a turn and hide the heap's own growth.
                AssertNoFault(log);
                log.Lines.Clear();
            }

            if (baselinePools == null && heap.Count > 0)
            {
                baselineBytes = heap[0];
                baselinePools = Snapshot(pooled);
            }
        }

        Assert.True(WaitForAim(match) || match.Game.IsMatchEnded);
        long finalBytes = SettledBytes();
        Dictionary<Type, int> finalPools = Snapshot(pooled);
        double growth = (double)(finalBytes - baselineBytes) / baselineBytes;
        long lowest = Math.Min(heap.Min(), finalBytes);
        double aboveLowest = (double)(finalBytes - lowest) / lowest;
        m_Output.WriteLine($"{bot.Volleys} turns over {matches} matches; managed heap {baselineBytes / 1024.0:0} KiB at turn {Baseline}, "
            + $"{finalBytes / 1024.0:0} KiB at turn {bot.Volleys} ({growth:+0.0%;-0.0%}); every thousand turns: "
            + string.Join(", ", heap.Select((b, i) => $"{b / 1024} KiB ({instances[i]} pooled)")));
        for (int i = 0; i < pooled.Length; i++)
        {
            Type type = pooled[i];
            if (baselinePools![type] != 0 || finalPools[type] != 0 || late[i] != 0)
                m_Output.WriteLine($"  {type.Name}: {baselinePools[type]} in use at turn {Baseline}, {finalPools[type]} at the end; "
                    + $"fresh boards held at most {early[i]} early, {late[i]} late");
        }

        Assert.True(earlySamples > 0 && lateSamples > 0, $"{matches} matches: too few fresh boards early ({earlySamples}) or late ({lateSamples})");
        // Boards differ a little from match to match; a record lost per match would add hundreds.
        for (int i = 0; i < pooled.Length; i++)
            Assert.True(late[i] <= early[i] + Math.Max(3, early[i] / 4), $"{pooled[i].Name}: fresh boards held up to {early[i]} early but {late[i]} late");
        // The heap is the process's: buffers that earlier tests left in the shared array pools, or tests of other
        // collections, are let go while the soak runs and only make the early figures larger. A leak keeps growing,
        // so the last figure must stay within a few percent of the lowest one.
        Assert.True(aboveLowest <= 0.03, $"the managed heap ended {aboveLowest:P1} above its lowest figure ({lowest / 1024} KiB)");
        int flat = 0;
        for (int i = 1; i < heap.Count; i++)
        {
            if (instances[i] != instances[i - 1]) continue;
            flat++;
            Assert.True(heap[i] - heap[i - 1] <= FlatIntervalSlack,
                $"the heap grew {(heap[i] - heap[i - 1]) / 1024.0:0.0} KiB between reading {i} and {i + 1} while every pool held {instances[i]} instances");
        }
        Assert.True(flat > 0, "no thousand turns passed without a new pool peak, so the heap's own growth went unchecked");
        AssertNoFault(log);
    }

    private static void AssertNoFault(LogLines log) =>
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) || l.Contains("threw", StringComparison.Ordinal));

    private static bool WaitForAim(HeadlessMatch match) =>
        match.RunUntil(() => match.Player?.CurrentState is PlayerAimSate || match.Game.IsMatchEnded, 600) && !match.Game.IsMatchEnded;

    private static long SettledBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Every record type the game and engine pool.</summary>
    private static Type[] PooledTypes() =>
        new[] { typeof(BrickGameManager).Assembly, typeof(IReference).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(IReference).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToArray();

    /// <summary>Every entity instance made (shown or parked for reuse) and every record the pools made (handed out or waiting).</summary>
    private static int PooledInstances(HeadlessMatch match, Type[] types)
    {
        int count = match.Entities.EntityCount + match.Entities.ParkedCount;
        foreach (Type type in types) count += ReferencePool.GetUsingCount(type) + ReferencePool.GetUnusedCount(type);
        return count;
    }

    private static int KeepMax(int[] into, Type[] types)
    {
        for (int i = 0; i < types.Length; i++) into[i] = Math.Max(into[i], ReferencePool.GetUsingCount(types[i]));
        return 1;
    }

    private static Dictionary<Type, int> Snapshot(Type[] types) => types.ToDictionary(t => t, ReferencePool.GetUsingCount);
}
