namespace Numbrick.Tests.Performance;

/// <summary>
/// The whole game runs on process-wide singletons and the thread's allocation counter; these tests run alone so
/// no other test allocates on their thread or swaps those singletons under them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFrameCollection
{
    public const string Name = "Steady frames (whole game, alone)";
}
