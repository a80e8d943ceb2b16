/*
 * Stores each path and byte array from LevelSet.All under the resource root, leaving files that
 * already hold the same bytes untouched.
 */
using Numbrick.Bake.Levels;

namespace Numbrick.Bake.Commands;

/// <summary>Writes the stage, hundred-ball, daily and cannon map files.</summary>
public sealed class LevelsCommand : IBakeCommand
{
    public string Name => "levels";

    public int Run(BakeContext context)
    {
        int count = 0;
        foreach (var (path, bytes) in LevelSet.All())
        {
            BakeContext.WriteIfChanged(context.PathOf(path), bytes);
            // Counts unchanged files too, as WriteIfChanged does not report a skip.
            count++;
        }

        Console.WriteLine($"  {count} level files");
        return 0;
    }
}
