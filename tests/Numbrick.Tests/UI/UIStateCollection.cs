namespace Numbrick.Tests.UI;

/// <summary>Tests that fill the UI framework's process-wide services and caches run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UIStateCollection
{
    public const string Name = "UI static state";
}
