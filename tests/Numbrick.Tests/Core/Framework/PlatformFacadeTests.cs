/*
 * Checks what the platform facade and the analytics helpers pass on to a bridge. The first test
 * uses a plain facade with its desktop bridge; the others go through the facade in RegistryScope
 * and read the calls its bridge recorded. IsFirstOpen is set on StatManager itself, and the scope
 * resets that manager before and after each test.
 */
using Numbrick.Core;
using Numbrick.Platform;

namespace Numbrick.Tests.Core.Framework;

[Collection(StaticStateCollection.Name)]
public sealed class PlatformFacadeTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();

    public void Dispose() => m_Registry.Dispose();

    [Fact]
    public void TheDesktopIsNotNotchedNotDebugAndTakesAnalyticsSilently()
    {
        var platform = new PlatformComponentBase();
        platform.InitSdk(0);

        Assert.IsType<DesktopPlatformBridge>(platform.Bridge);
        Assert.False(platform.IsIphoneX);
        Assert.False(platform.IsDebug);
        // Has no assertion: the test passes if a null parameter set does not throw.
        platform.LogEvent("step", null);
    }

    [Fact]
    public void TheSdkStartsOnce()
    {
        m_Registry.Bridge.DebugAnswer = "1";
        m_Registry.Platform.InitSdk(0);
        m_Registry.Platform.InitSdk(0);

        Assert.Equal(1, m_Registry.Bridge.InitSdkCalls);
        Assert.True(m_Registry.Platform.IsDebug);
    }

    /// <summary>
    /// Only http and https get through. A refused address leaves the download list without it and
    /// writes one log line.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app", true)]
    [InlineData("http://example.org/app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAddressesAreOpenedForTheAppDownload(string url, bool opened)
    {
        using var log = new TestLog();
        m_Registry.Platform.DownloadApp(url);

        Assert.Equal(opened, m_Registry.Bridge.Downloads.Contains(url));
        Assert.Equal(opened ? 0 : 1, log.Count("DownloadApp: refused"));
    }

    [Fact]
    public void NewPlayerStepsAccumulateUpToTen()
    {
        AnalyticsBase analytics = AnalyticsBase.Create();
        for (int step = 1; step <= 12; step++) analytics.NewPlayerStep("s" + step);

        Assert.Equal(10, m_Registry.Bridge.Events.Count);
        Assert.Equal("s1", m_Registry.Bridge.Events[0].Parameters!["step"]);
        // Each event carries the steps so far joined by bars, so the first holds "s1" and the
        // tenth all ten. Steps 11 and 12 send nothing.
        Assert.Equal("s1|s2|s3|s4|s5|s6|s7|s8|s9|s10", m_Registry.Bridge.Events[^1].Parameters!["step"]);
    }

    /// <summary>
    /// The milestones depend on the first-open flag as well as the score: 2 sends an event only
    /// with the flag set. A null expectation means that no event may be sent.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "classicmode_getpoint_010")]
    [InlineData(false, 2, null)]
    [InlineData(true, 2, "frist_classicmode_getpoint_02")]
    [InlineData(true, 20, null)]
    public void ClassicMilestonesAreSentOnlyForTheirScores(bool firstOpen, int score, string? expected)
    {
        StatManager.IsFirstOpen = firstOpen;
        StatManager.StatEndless(score);

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, m_Registry.Bridge.Events.Select(e => e.Key));
    }
}
