namespace Numbrick.Tests.Proof;

/// <summary>
/// The trait of tests that take minutes. The normal run leaves them out (<c>--filter "Category!=Long"</c>, as the
/// CI script does); <c>NUMBRICK_LONG_TESTS=1 .ci/run</c> runs them too.
/// </summary>
public static class LongTest
{
    public const string Category = "Category";

    public const string Long = "Long";
}
