namespace Numbrick.Bake.Commands;

/// <summary>One generator of the bake tool, run by name from the command line.</summary>
public interface IBakeCommand
{
    string Name { get; }

    /// <summary>False for a command that checks rather than writes: it runs only when named.</summary>
    bool RunsWithAll => true;

    /// <summary>True for a command that reads <see cref="BakeContext.CommandArguments"/>; others refuse any.</summary>
    bool TakesArguments => false;

    /// <summary>Writes this generator's files under the context's resource root; answers the process exit code.</summary>
    int Run(BakeContext context);
}
