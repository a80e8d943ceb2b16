namespace Numbrick.Tests.Core;

/// <summary>Tests that install the shared game clock, random source or string map run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Core static state";
}
