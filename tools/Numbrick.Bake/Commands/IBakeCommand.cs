namespace Numbrick.Bake.Commands;

/// <summary>One generator of the bake tool, run by name from the command line.</summary>
public interface IBakeCommand
{
    string Name { get; }

    /// <summary>Writes this generator's files under the context's resource root; answers the process exit code.</summary>
    int Run(BakeContext context);
}
