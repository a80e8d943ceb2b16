namespace Numbrick.Tests.UI;

/// <summary>Runs its tests one at a time.</summary>
/// <remarks>
/// Game state now lives in each test's own context (<c>OwnContext.Ensure()</c>), so no test here needs this any more;
/// the name stays only so tests written on branches still in flight compile. Do not use it in new tests.
/// </remarks>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UIStateCollection
{
    public const string Name = "UI static state";
}
