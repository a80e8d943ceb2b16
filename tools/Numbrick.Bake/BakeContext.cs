namespace Numbrick.Bake;

/// <summary>Where a bake run writes: the resource root ("assets/GameMain/QResources") and the contact sheet.</summary>
public sealed class BakeContext
{
    public BakeContext(string resourceRoot, string contactSheetPath, IReadOnlyList<string>? commandArguments = null)
    {
        ResourceRoot = resourceRoot;
        ContactSheetPath = contactSheetPath;
        CommandArguments = commandArguments ?? [];
    }

    public string ResourceRoot { get; }

    /// <summary>The atlas overview picture; never inside the shipped tree.</summary>
    public string ContactSheetPath { get; }

    /// <summary>Arguments after the command name that the bake itself does not know; the command reads them.</summary>
    public IReadOnlyList<string> CommandArguments { get; }

    public string PathOf(params string[] parts) => Path.Combine(ResourceRoot, Path.Combine(parts));

    /// <summary>Writes the bytes only when they differ, so a second run leaves file times alone too.</summary>
    public static void WriteIfChanged(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        File.WriteAllBytes(path, bytes);
    }

    public static bool TryParse(string[] args, out BakeContext context, out string command, out string error)
    {
        command = "";
        error = "";
        string? output = null;
        var commandArguments = new List<string>();
        string sheet = Path.Combine(Path.GetTempPath(), "numbrick-atlases.png");
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if ((arg == "--out" || arg == "--sheet") && i + 1 < args.Length)
            {
                if (arg == "--out") output = Path.GetFullPath(args[++i]);
                else sheet = Path.GetFullPath(args[++i]);
            }
            else if (!arg.StartsWith('-') && command.Length == 0)
                command = arg;
            else if (command.Length > 0)
                commandArguments.Add(arg);
            else
            {
                error = $"unexpected argument '{arg}'";
                context = null!;
                return false;
            }
        }

        output ??= RepositoryResourceRoot();
        if (output is null)
        {
            error = "cannot find the repository (Numbrick.slnx) above the working folder; pass --out DIR";
            context = null!;
            return false;
        }

        context = new BakeContext(output, sheet, commandArguments);
        return true;
    }

    /// <summary>The repository's own resource root, found above the working folder, or null.</summary>
    public static string? RepositoryResourceRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Numbrick.slnx")))
                return Path.Combine(dir.FullName, "assets", "GameMain", "QResources");
        }

        return null;
    }
}
