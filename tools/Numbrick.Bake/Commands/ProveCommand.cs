using System.Diagnostics;
using Numbrick.Bake.Levels;
using Numbrick.Play.Headless;

namespace Numbrick.Bake.Commands;

/// <summary>
/// Proves the shipped levels winnable: <c>prove [--only stage:1-10,daily,cannon:3] [--workers N] [--regenerate]</c>.
/// Prints one row per level and exits 1 when a level is not won. With <c>--regenerate</c> a level no strategy wins
/// is baked again with weaker bricks (<see cref="LevelEase"/>) until one does; the steps found are printed for the
/// ease table, which keeps later bakes the same. The levels are shared out over worker processes
/// (<see cref="ProofWorkers"/>), each level's seed its own, so a result never depends on which worker played it.
/// </summary>
public sealed class ProveCommand : IBakeCommand
{
    public string Name => "prove";

    public bool RunsWithAll => false;

    public bool TakesArguments => true;

    public int Run(BakeContext context)
    {
        if (!ProveOptions.TryParse(context.CommandArguments, out ProveOptions options, out string error))
        {
            Console.Error.WriteLine("bake prove: " + error);
            return 2;
        }

        if (options.IsWorker) return RunWorker(context, options);

        var clock = Stopwatch.StartNew();
        IReadOnlyList<ProofResult> results = options.Workers <= 1 || options.Levels.Count <= 1
            ? ProveHere(context, options.Levels, options.Regenerate)
            : ProveInWorkers(context, options);
        Console.WriteLine(ProofResult.Header);
        int lost = 0;
        foreach (ProofResult result in results)
        {
            Console.WriteLine(result.Row());
            if (!result.Won) lost++;
        }
        Console.WriteLine($"  {results.Count - lost} of {results.Count} levels won in {clock.Elapsed.TotalSeconds:0.0} s");
        if (options.Regenerate) PrintEaseTable(results);
        return lost == 0 && results.Count == options.Levels.Count ? 0 : 1;
    }

    /// <summary>The resource root is "assets/GameMain/QResources"; the match wants "assets".</summary>
    private static string AssetsRootOf(BakeContext context) =>
        Path.GetFullPath(Path.Combine(context.ResourceRoot, "..", ".."));

    /// <param name="prover">Plays the levels; by default one on the context's own tree.</param>
    public static IReadOnlyList<ProofResult> ProveHere(BakeContext context, IReadOnlyList<ProofLevel> levels, bool regenerate = false, LevelProver? prover = null)
    {
        prover ??= new LevelProver(AssetsRootOf(context));
        var results = new List<ProofResult>(levels.Count);
        foreach (ProofLevel level in levels) results.Add(ProveOne(context, prover, level, regenerate));
        return results;
    }

    /// <summary>Proves one level; when regenerating, bakes it weaker step by step until a strategy wins it.</summary>
    private static ProofResult ProveOne(BakeContext context, LevelProver prover, ProofLevel level, bool regenerate)
    {
        ProofResult result = prover.Prove(level);
        if (result.Won || !regenerate) return result with { Ease = LevelEase.Of(level.Mode, level.Id) };
        for (int ease = LevelEase.Of(level.Mode, level.Id) + 1; ease <= LevelEase.MaxSteps; ease++)
        {
            (string path, byte[] bytes) = LevelSet.FileOf(level, ease);
            BakeContext.WriteIfChanged(context.PathOf(path), bytes);
            result = prover.Prove(level) with { Ease = ease };
            if (result.Won) return result;
        }
        // Marked as not won: the file goes back to what the table bakes.
        (string tablePath, byte[] tableBytes) = LevelSet.FileOf(level);
        BakeContext.WriteIfChanged(context.PathOf(tablePath), tableBytes);
        return result with { Ease = LevelEase.Of(level.Mode, level.Id) };
    }

    private static void PrintEaseTable(IReadOnlyList<ProofResult> results)
    {
        Console.WriteLine("  ease steps for LevelEase (levels without steps bake as generated):");
        foreach (ProofResult r in results)
        {
            if (r.Won && r.Ease > 0) Console.WriteLine($"        [(GameMode.{r.Level.Mode}, {r.Level.Id})] = {r.Ease},");
        }
    }

    /// <summary>A worker proves the levels of its <c>--only</c>, or else each level named on a line of its input until it ends.</summary>
    private static int RunWorker(BakeContext context, ProveOptions options)
    {
        var prover = new LevelProver(AssetsRootOf(context));
        if (!options.FromInput)
        {
            foreach (ProofLevel level in options.Levels) Answer(ProveOne(context, prover, level, options.Regenerate));
            return 0;
        }

        var levels = new List<ProofLevel>();
        for (string? line = Console.In.ReadLine(); line != null; line = Console.In.ReadLine())
        {
            levels.Clear();
            if (!ProofLevel.TryParseSelection(line, levels, out string error))
            {
                Console.Error.WriteLine("bake prove: " + error);
                return 2;
            }

            foreach (ProofLevel level in levels) Answer(ProveOne(context, prover, level, options.Regenerate));
        }

        return 0;
    }

    private static void Answer(ProofResult result)
    {
        Console.Out.WriteLine(ProofWorkers.ResultLine(result));
        Console.Out.Flush();
    }

    private static IReadOnlyList<ProofResult> ProveInWorkers(BakeContext context, ProveOptions options)
    {
        var arguments = new List<string> { "prove", "--out", context.ResourceRoot, "--worker" };
        if (options.Regenerate) arguments.Add("--regenerate");
        return new ProofWorkers(arguments).Prove(options.Levels, options.Workers);
    }
}
