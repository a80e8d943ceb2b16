using System.Collections.Concurrent;
using System.Diagnostics;
using Numbrick.Bake.Levels;

namespace Numbrick.Bake.Commands;

/// <summary>
/// Shares levels out over worker processes (this tool run again with <c>prove --worker</c>), one level at a time:
/// each worker is handed its next level on its standard input as soon as it answers the last, the longest levels
/// first, so the workers finish together instead of waiting on the one dealt the heaviest share. A worker that
/// stops early leaves its levels unanswered, reported as such.
/// </summary>
public sealed class ProofWorkers
{
    private const string ResultPrefix = "proof\t";

    private readonly IReadOnlyList<string> m_WorkerArguments;

    /// <param name="workerArguments">The arguments after the tool's path that start a worker reading levels from its input.</param>
    public ProofWorkers(IReadOnlyList<string> workerArguments)
    {
        m_WorkerArguments = workerArguments;
    }

    /// <summary>The line a worker writes for each result it hands back.</summary>
    public static string ResultLine(ProofResult result) => ResultPrefix + result.Line();

    /// <summary>Proves <paramref name="levels"/> on <paramref name="workers"/> processes; answers the results in the levels' order.</summary>
    public IReadOnlyList<ProofResult> Prove(IReadOnlyList<ProofLevel> levels, int workers)
    {
        var queue = new Queue<ProofLevel>(LongestFirst(levels));
        var answers = new BlockingCollection<Answer>();
        var processes = new List<Process>();
        for (int i = 0; i < Math.Min(workers, levels.Count); i++) processes.Add(Start(i, answers));

        var found = new Dictionary<ProofLevel, ProofResult>();
        int running = processes.Count;
        foreach (Process process in processes) HandNext(process, queue);
        while (running > 0)
        {
            Answer answer = answers.Take();
            if (answer.Ended)
            {
                running--;
                continue;
            }

            if (answer.Result is not null) found[answer.Result.Level] = answer.Result;
            HandNext(processes[answer.Worker], queue);
        }

        foreach (Process process in processes)
        {
            process.WaitForExit();
            if (process.ExitCode != 0) Console.Error.WriteLine($"bake prove: a worker stopped with exit code {process.ExitCode}");
            process.Dispose();
        }

        var results = new List<ProofResult>(levels.Count);
        foreach (ProofLevel level in levels)
            results.Add(found.TryGetValue(level, out ProofResult? r) ? r : new ProofResult(level, false, "-", 0, 0, 0, "its worker gave no result"));
        return results;
    }

    /// <summary>The cannon levels take longest, then the stages and daily stages, each the later levels first.</summary>
    public static IEnumerable<ProofLevel> LongestFirst(IEnumerable<ProofLevel> levels) =>
        levels.OrderBy(l => l.Mode switch { Play.Board.GameMode.Cannon => 0, Play.Board.GameMode.Stage => 1, _ => 2 }).ThenByDescending(l => l.Id);

    private static void HandNext(Process process, Queue<ProofLevel> queue)
    {
        try
        {
            if (queue.Count > 0)
            {
                process.StandardInput.WriteLine(queue.Dequeue().Selection);
                process.StandardInput.Flush();
            }
            else
            {
                process.StandardInput.Close();
            }
        }
        catch (IOException)
        {
            // The worker is gone; its end arrives as the close of its output.
        }
    }

    private Process Start(int worker, BlockingCollection<Answer> answers)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the tool's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(ProofWorkers).Assembly.Location);
        foreach (string argument in m_WorkerArguments) start.ArgumentList.Add(argument);

        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                answers.Add(new Answer(worker, null, Ended: true));
                return;
            }

            // A result line that cannot be read still asks for the next level; its level stays unanswered.
            if (e.Data.StartsWith(ResultPrefix, StringComparison.Ordinal))
                answers.Add(new Answer(worker, ProofResult.FromLine(e.Data[ResultPrefix.Length..]), Ended: false));
        };
        process.Start();
        process.BeginOutputReadLine();
        return process;
    }

    private readonly record struct Answer(int Worker, ProofResult? Result, bool Ended);
}
