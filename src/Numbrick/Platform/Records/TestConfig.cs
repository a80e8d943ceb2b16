namespace Numbrick.Platform;

/// <summary>The test switches the native layer may send at start; a missing member reads as false.</summary>
public sealed class TestConfig
{
    public bool IsGM;
    public bool IsSkipAd;
    public bool IsXiaomi;
}
