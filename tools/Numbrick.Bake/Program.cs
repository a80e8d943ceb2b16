using Numbrick.Bake.Commands;

namespace Numbrick.Bake;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            return 0;
        }

        switch (args[0])
        {
            case BakeTablesCommand.Name:
                return BakeTablesCommand.Run(Console.Out, Console.Error);
            default:
                Console.Error.WriteLine($"Unknown command '{args[0]}'. Commands: {BakeTablesCommand.Name}.");
                return 2;
        }
    }
}
