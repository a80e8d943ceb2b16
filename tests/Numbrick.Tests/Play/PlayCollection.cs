namespace Numbrick.Tests.Play;

/// <summary>
/// Play tests set the process-wide game clock and random source; they run alone so no other test changes those
/// under them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayCollection
{
    public const string Name = "Play (shared clock and random)";
}
