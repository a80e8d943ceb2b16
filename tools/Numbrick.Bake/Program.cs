using Numbrick.Bake.Commands;

namespace Numbrick.Bake;

/// <summary>
/// Regenerates the shipped assets: <c>dotnet run --project tools/Numbrick.Bake -- [command] [--out DIR] [--sheet FILE]</c>.
/// With no command every generator runs. Each command lives in its own class; add one to <see cref="s_Commands"/>.
/// </summary>
public static class Program
{
    private static readonly IBakeCommand[] s_Commands =
    [
        new AtlasesCommand(),
        new SoundsCommand(),
        new LevelsCommand(),
        new BakeTablesCommand(),
        new ProveCommand(),
    ];

    public static int Main(string[] args)
    {
        if (!BakeContext.TryParse(args, out var context, out var commandName, out var error))
            return Fail(error);

        bool runAll = commandName is "" or "all";
        bool any = false;
        foreach (var command in s_Commands)
        {
            if (runAll ? !command.RunsWithAll : command.Name != commandName)
                continue;
            if (!command.TakesArguments && context.CommandArguments.Count > 0)
                return Fail($"unexpected argument '{context.CommandArguments[0]}'");
            any = true;
            Console.WriteLine($"bake {command.Name} -> {context.ResourceRoot}");
            int code = command.Run(context);
            if (code != 0)
                return code;
        }

        return any ? 0 : Fail($"unknown command '{commandName}'; known: all, {string.Join(", ", Array.ConvertAll(s_Commands, c => c.Name))}");
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine("bake: " + message);
        return 2;
    }
}
