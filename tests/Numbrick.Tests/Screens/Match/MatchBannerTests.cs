/*
 * Tests when the match banner asks for an advertisement, shows it, retries and closes it, with a
 * fake that counts calls and a manual clock in place of real time. The banner's timers hang on the
 * frame loop, so nothing happens between calls unless Run moves time on.
 */
using Numbrick.Tests.Core;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Screens.Match;

namespace Numbrick.Tests.Screens.Match;

public sealed class MatchBannerTests
{
    private sealed class FakeAds : IBottomBannerAds
    {
        public bool Ready;
        public int Asked;
        public int Shown;
        public int Closed;

        /// <summary>
        /// ShowBottomBanner and CloseBottomBanner leave this flag alone, so a change seen by a test
        /// was made by the banner under test.
        /// </summary>
        public bool IsShowBanner { get; set; }

        public bool IsBottomBannerReady()
        {
            // Counted even when the answer is no, which makes retries visible.
            Asked++;
            return Ready;
        }

        public void ShowBottomBanner() => Shown++;

        public void CloseBottomBanner() => Closed++;
    }

    private readonly ManualClock m_Clock = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    private readonly FrameLoop m_Loop;
    private readonly TimerRegistry m_Timers;
    private readonly FakeAds m_Ads = new();
    private readonly MatchBanner m_Banner;

    public MatchBannerTests()
    {
        OwnContext.Ensure();
        m_Loop = new FrameLoop(m_Clock, new SeededRandom(1));
        m_Timers = new TimerRegistry(m_Loop);
        m_Banner = new MatchBanner(m_Ads, m_Timers);
    }

    /// <summary>
    /// Time moves in quarter-second steps, clock first and then the loop. A quarter is exact in
    /// binary, so the sum does not drift.
    /// </summary>
    private void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 0.25)
        {
            m_Clock.Advance(0.25);
            m_Loop.Tick(0.25);
        }
    }

    [Fact]
    public void WithoutABannerItAsksEveryThirtySecondsUntilClose()
    {
        m_Banner.Open();
        Run(29);
        Assert.Equal(1, m_Ads.Asked);
        // This reaches 30.5 seconds, just past the first retry; the next 30 pass the second.
        Run(1.5);
        Assert.Equal(2, m_Ads.Asked);
        Run(30);
        Assert.Equal(3, m_Ads.Asked);

        m_Banner.Close();
        Run(120);

        Assert.Equal(3, m_Ads.Asked);
        Assert.False(m_Banner.IsRetrying);
        Assert.Equal(0, m_Ads.Shown);
    }

    [Fact]
    public void ARetryThatFindsABannerShowsItOnceAndStops()
    {
        m_Banner.Open();
        m_Ads.Ready = true;
        // Covers two retry periods, so a retry that kept going after success would show a second
        // banner.
        Run(65);

        Assert.Equal(1, m_Ads.Shown);
        Assert.True(m_Ads.IsShowBanner);
        Assert.False(m_Banner.IsRetrying);
    }

    [Fact]
    public void ABannerAlreadyUpIsLeftAloneAndStartsNoRetry()
    {
        m_Ads.IsShowBanner = true;
        m_Banner.Open();
        Run(40);

        Assert.Equal(0, m_Ads.Asked);
        Assert.False(m_Banner.IsRetrying);
        m_Banner.Close();
        Assert.True(m_Ads.IsShowBanner); // not this screen's banner
    }

    [Fact]
    public void ClosingItsOwnBannerLetsTheNextMatchShowOne()
    {
        m_Ads.Ready = true;
        m_Banner.Open();
        m_Banner.Close();

        Assert.False(m_Ads.IsShowBanner);
        // Had the flag stayed set, this opening would treat the banner as already up and show
        // nothing.
        m_Banner.Open();
        Assert.Equal(2, m_Ads.Shown);
    }
}
