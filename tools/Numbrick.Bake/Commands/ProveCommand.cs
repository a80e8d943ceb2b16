using System.Diagnostics;
using Numbrick.Bake.Levels;
using Numbrick.Play.Headless;

namespace Numbrick.Bake.Commands;

/// <summary>
/// Proves the shipped levels winnable: <c>prove [--only stage:1-10,daily,cannon:3] [--workers N] [--regenerate]</c>.
/// Prints one row per level and exits 1 when a level is not won. With <c>--regenerate</c> a level no strategy wins
/// is baked again with weaker bricks (<see cref="LevelEase"/>) until one does; the steps found are printed for the
/// ease table, which keeps later bakes the same. The game keeps its clock and random source process-wide, so
/// the levels are shared out over worker processes (this tool run again with <c>--worker</c>) rather than threads.
/// </summary>
public sealed class ProveCommand : IBakeCommand
{
    private const string ResultPrefix = "proof\t";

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

    private static int RunWorker(BakeContext context, ProveOptions options)
    {
        var prover = new LevelProver(AssetsRootOf(context));
        foreach (ProofLevel level in options.Levels)
        {
            ProofResult result = ProveOne(context, prover, level, options.Regenerate);
            Console.Out.WriteLine(ResultPrefix + result.Line());
            Console.Out.Flush();
        }
        return 0;
    }

    private static IReadOnlyList<ProofResult> ProveInWorkers(BakeContext context, ProveOptions options)
    {
        // Dealt round-robin: the later levels are the long ones, so every worker gets its share of them.
        int workers = Math.Min(options.Workers, options.Levels.Count);
        var shares = new List<ProofLevel>[workers];
        for (int i = 0; i < workers; i++) shares[i] = [];
        for (int i = 0; i < options.Levels.Count; i++) shares[i % workers].Add(options.Levels[i]);

        var found = new Dictionary<ProofLevel, ProofResult>();
        var processes = new List<Process>();
        foreach (List<ProofLevel> share in shares)
            processes.Add(StartWorker(context, options, share, found));
        foreach (Process process in processes)
        {
            process.WaitForExit();
            if (process.ExitCode != 0) Console.Error.WriteLine($"bake prove: a worker stopped with exit code {process.ExitCode}");
            process.Dispose();
        }

        var results = new List<ProofResult>(options.Levels.Count);
        foreach (ProofLevel level in options.Levels)
            results.Add(found.TryGetValue(level, out ProofResult? r) ? r : new ProofResult(level, false, "-", 0, 0, 0, "its worker gave no result"));
        return results;
    }

    private static Process StartWorker(BakeContext context, ProveOptions options, List<ProofLevel> share, Dictionary<ProofLevel, ProofResult> found)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the tool's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(ProveCommand).Assembly.Location);
        start.ArgumentList.Add("prove");
        start.ArgumentList.Add("--out");
        start.ArgumentList.Add(context.ResourceRoot);
        start.ArgumentList.Add("--worker");
        if (options.Regenerate) start.ArgumentList.Add("--regenerate");
        start.ArgumentList.Add("--only");
        start.ArgumentList.Add(string.Join(',', share.ConvertAll(l => l.Selection)));

        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null || !e.Data.StartsWith(ResultPrefix, StringComparison.Ordinal)) return;
            ProofResult? result = ProofResult.FromLine(e.Data[ResultPrefix.Length..]);
            if (result == null) return;
            lock (found) found[result.Level] = result;
        };
        process.Start();
        process.BeginOutputReadLine();
        return process;
    }
}
