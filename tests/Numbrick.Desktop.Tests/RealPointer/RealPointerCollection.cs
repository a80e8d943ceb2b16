namespace Numbrick.Desktop.Tests.RealPointer;

/// <summary>Tests that move the one X pointer run alone, so no other window lies over theirs.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealPointerCollection
{
    public const string Name = "Real X pointer";
}
