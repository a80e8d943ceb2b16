namespace Numbrick.Tests.Shell;

/// <summary>
/// Tests that look at an event argument after it went back to the engine's reference pool run alone: the pool is
/// process-wide, so a test beside them could take the same record out again and fill it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReferencePoolCollection
{
    public const string Name = "Reference pool (process-wide records)";
}
