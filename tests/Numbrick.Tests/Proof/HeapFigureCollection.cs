namespace Numbrick.Tests.Proof;

/// <summary>
/// The soak test reads the process's managed heap after a full collection, which every test running beside it
/// would move; it and the test feeding readers inputs of several MiB run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeapFigureCollection
{
    public const string Name = "Heap figures (process-wide memory)";
}
