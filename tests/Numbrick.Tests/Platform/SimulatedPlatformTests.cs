/*
 * Runs the simulated ads, login and payment through a real facade, with time moved by hand. Start
 * sets the video panel switch, initialises the SDK and steps past the readiness delay; after that
 * a show is answered either by a short timer or by a click on the panel's close button. The
 * answers come back through the facade's callbacks and lock, so the tests also cover how the
 * simulation and the facade agree on who gets which answer.
 */
using Numbrick.Core;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

/// <summary>The simulated platform behind the game's facade, on game-time timers.</summary>
public sealed class SimulatedPlatformTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();
    /// <summary>
    /// Separate from the scope's facade, whose bridge only records; this one creates its own
    /// simulated bridge.
    /// </summary>
    private readonly PlatformComponent m_Facade = new();
    private readonly List<QZAdData> m_Answers = new();

    public SimulatedPlatformTests()
    {
        // The scope's timers are shared so that Step fires this facade's delays, and the registry
        // entry is replaced so that lookups of the platform find this facade.
        m_Facade.Timers = m_Scope.Timers;
        GameEntryBase.Platform = m_Facade;
    }

    public void Dispose() => m_Scope.Dispose();

    private PlatformInterface Bridge => m_Facade.Platform;

    private void Start(bool videoPanel)
    {
        m_Scope.SetAd(QZConstant.Config.CanShowVideoView, videoPanel);
        m_Facade.InitSdk(0);
        // Readiness arrives on a timer, so without this step the shows that follow would come
        // before the ads are ready.
        m_Scope.Step(0.02);
    }

    private void ShowRewarded(string place) => m_Facade.ShowConfigAd(AdsType.AT_RewardVideo, place, r => m_Answers.Add((QZAdData)r!));

    /// <summary>
    /// Invokes the button's handler directly, even when the panel is hidden. The panel must have
    /// been shown before, as a missing one throws here.
    /// </summary>
    private void Click() => Bridge.Panels.Video!.Find(SimulatedAdPanels.CloseButtonPath)!.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void WithoutAVideoPanelARewardedShowSucceedsAfterTheAnswerDelay()
    {
        Start(videoPanel: false);
        ShowRewarded("sp_004");
        // The answer must not arrive inside the show call itself; it needs the next step.
        Assert.Empty(m_Answers);

        m_Scope.Step(0.02);

        Assert.Equal(CallBackStatus.CALL_SUCCESS, Assert.Single(m_Answers).mStatus);
        Assert.False(m_Facade.IsShowingAd);
    }

    [Fact]
    public void TheVideoPanelShowsTheKindAndSucceedsOnlyByItsCloseButtonOnce()
    {
        Start(videoPanel: true);
        ShowRewarded("sp_004");
        // Three seconds pass without an answer, so with the panel on no timer grants the reward.
        for (int i = 0; i < 30; i++) m_Scope.Step(0.1);

        Assert.Empty(m_Answers);
        Assert.True(Bridge.Panels.Video!.ActiveSelf);
        Assert.Equal("AT_RewardVideo", Bridge.Panels.Video.Find(SimulatedAdPanels.TextPath)!.GetComponent<Text>()!.Content);

        Click();
        // The second click meets a request that is already answered and must add nothing.
        Click();

        QZAdData answer = Assert.Single(m_Answers);
        Assert.Equal((CallBackStatus.CALL_SUCCESS, "sp_004"), (answer.mStatus, answer.mPlaceId));
        Assert.False(Bridge.Panels.Video.ActiveSelf);
    }

    [Theory]
    [InlineData(AdsType.AT_RewardVideo, "Simulated video ad")]
    [InlineData(AdsType.AT_Interstitial, "Simulated interstitial ad")]
    public void TheFullScreenPanelIsHeadedByWhatItStandsForAndNamesItsKind(AdsType kind, string title)
    {
        Start(videoPanel: true);
        m_Facade.ShowConfigAd(kind, "sp_004", r => m_Answers.Add((QZAdData)r!));
        m_Scope.Step(0.02);

        Assert.True(Bridge.Panels.Video!.ActiveSelf);
        Assert.Equal(title, Bridge.Panels.Video.Find(SimulatedAdPanels.TitlePath)!.GetComponent<Text>()!.Content);
        Assert.Equal(kind.ToString(), Bridge.Panels.Video.Find(SimulatedAdPanels.TextPath)!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void ASecondShowAnswersTheFirstAsFailedSoOneClickGrantsOneReward()
    {
        Start(videoPanel: true);
        ShowRewarded("sp_001");
        m_Scope.Step(0.02);
        // Thirty-one seconds outlast the facade's thirty-second lock; a sooner second show would
        // be refused before it reached the simulation.
        m_Scope.Step(31);
        m_Facade.ShowConfigAd(AdsType.AT_RewardVideo, "sp_002", r => m_Answers.Add((QZAdData)r!));
        m_Scope.Step(0.02);

        Click();

        // Order matters: the replaced video fails first, and the single click then pays only the
        // newer one.
        Assert.Equal(new[] { ("sp_001", CallBackStatus.CALL_FALIED), ("sp_002", CallBackStatus.CALL_SUCCESS) }, m_Answers.Select(a => (a.mPlaceId, a.mStatus)));
    }

    [Fact]
    public void AStaleVideoOfThePlaceAnsweredAsFailedLeavesTheNewerRequestItsOwnAnswer()
    {
        Start(videoPanel: true);
        var heard = new List<(string Request, CallBackStatus Status)>();
        m_Facade.ShowConfigAd(AdsType.AT_RewardVideo, "sp_004", r => heard.Add(("first", ((QZAdData)r!).mStatus)));
        m_Scope.Step(0.02);
        m_Scope.Step(31);

        m_Facade.ShowConfigAd(AdsType.AT_RewardVideo, "sp_004", r => heard.Add(("second", ((QZAdData)r!).mStatus)));
        m_Scope.Step(0.02);
        // Both requests share type and place, so the failure of the replaced video could be taken
        // for an answer to the second. It must reach neither callback and must not free the lock
        // the second show holds.
        Assert.Empty(heard);
        Assert.True(m_Facade.IsShowingAd);

        Click();

        Assert.Equal([("second", CallBackStatus.CALL_SUCCESS)], heard);
        Assert.False(m_Facade.IsShowingAd);
    }

    [Fact]
    public void ABannerAskedBeforeReadinessWaitsAndACloseBeforeItFiresCancelsIt()
    {
        // No step follows, so readiness is still pending and the banner below has to wait.
        m_Facade.InitSdk(0);
        Assert.False(Bridge.CheckAd(AdsType.AT_Banner_Bottom, "ba_001"));

        Bridge.ShowAd(AdsType.AT_Banner_Bottom, "ba_001", 0, 0);
        Bridge.CloseAd((int)AdsType.AT_Banner_Bottom);
        m_Scope.Step(0.05);

        Assert.True(Bridge.CheckAd(AdsType.AT_Banner_Bottom, "ba_001"));
        // Zero means the readiness timer has run out and the cancelled banner left no timer that
        // could show it later.
        Assert.Equal(0, m_Scope.Timers.ActiveCount);
    }

    [Fact]
    public void LoginAndPaymentAnswerAtOnce()
    {
        m_Scope.Config.DeviceIdSource = () => "device-7";
        QZModelBase? login = null;
        QZModelBase? pay = null;

        m_Facade.Login(r => login = r, 0);
        m_Facade.ToPay(3, QZPayType.InApp, r => pay = r);

        // No step was made, so both callbacks ran inside their calls. The open id is the one the
        // device id source returned.
        Assert.Equal(("device-7", CallBackStatus.CALL_SUCCESS), (((NetLoginData)login!).OpenId, ((NetLoginData)login).mState));
        Assert.Equal((3, CallBackStatus.CALL_SUCCESS), (((QZPayData)pay!).mPayId, ((QZPayData)pay).mStatus));
        Assert.True(m_Facade.IsGPLogin);
    }
}
