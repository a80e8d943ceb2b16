using Numbrick.Bake.Levels;

namespace Numbrick.Bake.Commands;

/// <summary>The prove command's own arguments: which levels, how many worker processes, worker mode.</summary>
public sealed class ProveOptions
{
    private bool Selected { get; init; }

    public IReadOnlyList<ProofLevel> Levels { get; private init; } = [];

    public int Workers { get; private init; }

    public bool IsWorker { get; private init; }

    /// <summary>A worker given no <c>--only</c>: it reads the levels to prove from its input, one selection a line.</summary>
    public bool FromInput => IsWorker && !Selected;

    public bool Regenerate { get; private init; }

    public static bool TryParse(IReadOnlyList<string> args, out ProveOptions options, out string error)
    {
        options = new ProveOptions();
        error = "";
        var levels = new List<ProofLevel>();
        bool selected = false, worker = false, regenerate = false;
        // One worker a core but the coordinator's: a worker is one busy thread, and half the cores left the proof
        // a second slower on a machine of many.
        int workers = Math.Max(1, Environment.ProcessorCount - 1);
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--only" when i + 1 < args.Count:
                    if (!ProofLevel.TryParseSelection(args[++i], levels, out error)) return false;
                    selected = true;
                    break;
                case "--workers" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], out workers) || workers < 1)
                    {
                        error = $"'{args[i]}' is not a worker count";
                        return false;
                    }
                    break;
                case "--regenerate":
                    regenerate = true;
                    break;
                case "--worker":
                    worker = true;
                    break;
                default:
                    error = $"unexpected argument '{args[i]}'; known: --only LEVELS, --workers N, --regenerate";
                    return false;
            }
        }

        options = new ProveOptions { Levels = selected ? levels : ProofLevel.Shipped(), Workers = workers, IsWorker = worker, Regenerate = regenerate, Selected = selected };
        return true;
    }
}
