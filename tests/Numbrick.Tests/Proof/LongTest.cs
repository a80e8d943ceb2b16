namespace Numbrick.Tests.Proof;

/// <summary>
/// The trait of tests that take minutes. The normal run leaves them out (tests/short.runsettings);
/// <c>NUMBRICK_LONG_TESTS=1 dotnet test --filter Category=Long</c> runs them alone, and
/// <c>NUMBRICK_LONG_TESTS=1 .ci/run</c> runs them after the normal run.
/// </summary>
public static class LongTest
{
    public const string Category = "Category";

    public const string Long = "Long";
}
