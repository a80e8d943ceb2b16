/*
 * Covers the facade's own behaviour apart from ads and custom actions: starting the SDK, opening
 * addresses, the debug and test switches, going to the background, timers and milestone events.
 * Calls from the native side are posted to NativeCallbacks and take effect when the scope steps a
 * frame, so tests that post have to step before they look at the result. Calling a facade method
 * directly takes effect at once.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Platform;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Platform;

public sealed class FacadeTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    private RecordingFacade Facade => m_Scope.Platform;

    [Fact]
    public void TheDesktopFacadeMakesTheSimulatedBridgeAndStartsTheSdkOnce()
    {
        // The plain component is used here because the scope's facade has a recording bridge in
        // place of the simulated one. Once this facade has started, InitSdk on the scope's facade
        // no longer reaches its bridge.
        var facade = new PlatformComponent();
        facade.InitSdk(0);
        facade.InitSdk(0);
        Facade.InitSdk(0);

        Assert.Equal(typeof(PlatformInterface), facade.Platform.GetType());
        Assert.False(facade.IsIphoneX);
        Assert.Equal(0, Facade.Bridge.InitSdkCalls);
    }

    /// <summary>
    /// Only the web address passes; a file address and a bare program name are refused, each with
    /// one log line, and never reach the bridge.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAddressesAreOpenedForTheAppDownload(string url, bool opened)
    {
        using var log = new LogLines();
        Facade.DownloadApp(url);

        Assert.Equal(opened, Facade.Bridge.Downloads.Contains(url));
        Assert.Equal(opened ? 0 : 1, log.Count("DownloadApp: refused"));
    }

    /// <summary>
    /// The answer is compared with the text 1, so even "true" leaves debugging off.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    public void TheDebugSwitchIsOnOnlyFor1(string answer, bool on)
    {
        Facade.IsOpenDebug(answer);
        Assert.Equal(on, Facade.IsDebug);
    }

    [Fact]
    public void TheBackgroundSimulationRestoresOnlyVolumesAPauseKept()
    {
        var sound = new SoundComponent(new Numbrick.Engine.Framework.Resources.ResourceComponent(Path.GetTempPath()), new Numbrick.Engine.Audio.SilentAudioOutput());
        sound.AddSoundGroup(SoundComponent.MusicGroupName);
        sound.AddSoundGroup(SoundComponent.SoundGroupName);
        sound.SetVolume(SoundComponent.MusicGroupName, 0.8f);
        sound.SetVolume(SoundComponent.SoundGroupName, 0.5f);
        GameEntryBase.Sound = sound;

        // "0" means return to the foreground. Without a pause before it there are no kept volumes,
        // so the music must stay at 0.8.
        Facade.SimulateBackgroundAction("0");
        Assert.Equal(0.8f, sound.GetVolume(SoundComponent.MusicGroupName));

        Facade.SimulateBackgroundAction("1");
        // A second pause finds both volumes at 0. If it saved them again, the kept 0.8 and 0.5
        // would be overwritten and the sound would stay silent after the return.
        Facade.SimulateBackgroundAction("1");
        Assert.Equal((0f, 0f, 0f), (sound.GetVolume(SoundComponent.MusicGroupName), sound.GetVolume(SoundComponent.SoundGroupName), m_Scope.Loop.Time.TimeScale));

        Facade.SimulateBackgroundAction("0");
        Facade.SimulateBackgroundAction("0");
        Assert.Equal((0.8f, 0.5f, 1f), (sound.GetVolume(SoundComponent.MusicGroupName), sound.GetVolume(SoundComponent.SoundGroupName), m_Scope.Loop.Time.TimeScale));
    }

    [Theory]
    [InlineData(false, "{\"IsSkipAd\":true}", false, false, false)]
    [InlineData(true, "{\"IsSkipAd\":true}", false, true, false)]
    [InlineData(true, "{\"IsGM\":true,\"IsXiaomi\":true}", true, false, true)]
    public void TestSwitchesAreTakenOnlyInADebugConfiguration(bool debug, string json, bool gm, bool skipAd, bool xiaomi)
    {
        m_Scope.SetCustom(QZConstant.Config.IsDebug, debug);
        // The first message switches everything on and the second replaces it whole: in the last
        // row IsSkipAd is missing from the second message and ends up false, though the first had
        // set it. Without the debug setting neither message counts.
        Facade.NativeCallbacks.Post("GetTestConfig", "{\"IsGM\":true,\"IsSkipAd\":true,\"IsXiaomi\":true}");
        Facade.NativeCallbacks.Post("GetTestConfig", json);
        Assert.False(Facade.IsSkipAd && !debug);

        m_Scope.Step(0.016);

        Assert.Equal((gm, skipAd, xiaomi), (Facade.IsGM, Facade.IsSkipAd, Facade.IsXiaomi));
        // Keeping the banner on close follows the Xiaomi switch and has no setting of its own
        // here.
        Assert.Equal(xiaomi, Facade.KeepsBannerOnClose);
    }

    /// <summary>
    /// Post answers at once whether the name is in the table of allowed calls, but a known call
    /// only waits in the queue; IsDebug changes with the next frame.
    /// </summary>
    [Fact]
    public void NativeCallsOutsideTheTableAreRefusedAndKnownOnesWaitForTheFrame()
    {
        Assert.False(Facade.NativeCallbacks.Post("DeleteEverything", "x"));
        Assert.True(Facade.NativeCallbacks.Post("IsOpenDebug", "1"));
        Assert.False(Facade.IsDebug);

        m_Scope.Step(0.016);

        Assert.True(Facade.IsDebug);
    }

    [Fact]
    public void TheForegroundInterstitialRunsOnlyOnDevicesThatWantIt()
    {
        int shown = 0;
        Facade.ForegroundInterstitial = () => shown++;
        // This device has no switch set, so the hook must not run even after a frame.
        Facade.EnterForeground();
        m_Scope.Step(0.016);
        Assert.Equal(0, shown);

        // GetTestConfig is ignored outside a debug configuration, so the setting has to come
        // first.
        m_Scope.SetCustom(QZConstant.Config.IsDebug, true);
        Facade.GetTestConfig("{\"IsXiaomi\":true}");
        Facade.EnterForeground();
        m_Scope.Step(0.016);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void ShuttingTheComponentDownStopsEveryGameTimer()
    {
        bool fired = false;
        m_Scope.Timers.After(1f, () => fired = true);

        Facade.Shutdown();
        // Two seconds pass, enough for the one second timer to fire had it survived the shutdown.
        m_Scope.Step(2);

        Assert.False(fired);
    }

    [Fact]
    public void NewPlayerStepsAccumulateUpToTen()
    {
        Numbrick.Platform.AnalyticsBase analytics = Numbrick.Platform.AnalyticsBase.Create();
        // Twelve steps give ten events: the first carries s1 alone, the last the full trail, and
        // steps 11 and 12 send nothing.
        for (int step = 1; step <= 12; step++) analytics.NewPlayerStep("s" + step);

        Assert.Equal(10, Facade.Bridge.Events.Count);
        Assert.Equal("s1", Facade.Bridge.Events[0].Parameters!["step"]);
        Assert.Equal("s1|s2|s3|s4|s5|s6|s7|s8|s9|s10", Facade.Bridge.Events[^1].Parameters!["step"]);
    }

    /// <summary>
    /// The same score of 2 is a milestone on first open and none later. The two families also pad
    /// differently, 010 with three digits and 02 with two.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "classicmode_getpoint_010")]
    [InlineData(false, 2, null)]
    [InlineData(true, 2, "frist_classicmode_getpoint_02")]
    public void ClassicMilestonesAreSentOnlyForTheirScores(bool firstOpen, int score, string? expected)
    {
        // The flag is static and picks the family of events, so each case sets it before reporting
        // the score.
        StatManager.IsFirstOpen = firstOpen;
        StatManager.StatEndless(score);

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, Facade.Bridge.Events.Select(e => e.Key));
    }
}
