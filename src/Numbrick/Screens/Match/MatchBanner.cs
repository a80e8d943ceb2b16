using Numbrick.Core;
using Numbrick.Engine.Timers;

namespace Numbrick.Screens.Match;

/// <summary>
/// The match screen's bottom banner: shown on open when one is ready, else asked for again every 30 seconds of
/// game time until one can be shown or the screen closes. Main thread only.
/// </summary>
public sealed class MatchBanner
{
    public const float RetrySeconds = 30f;

    private readonly IBottomBannerAds m_Ads;
    private readonly TimerRegistry m_Timers;
    private readonly Action m_Retry;
#pragma warning disable IDE1006 // Names as the design documents give them
    private TimerHandle mShowBannerTimer;
#pragma warning restore IDE1006
    private bool m_OwnsBanner;

    public MatchBanner(IBottomBannerAds ads, TimerRegistry timers)
    {
        m_Ads = ads ?? throw new ArgumentNullException(nameof(ads));
        m_Timers = timers ?? throw new ArgumentNullException(nameof(timers));
        m_Retry = Retry;
    }

    /// <summary>True while a retry is waiting.</summary>
    public bool IsRetrying => m_Timers.IsActive(mShowBannerTimer);

    public void Open()
    {
        if (m_Ads.IsShowBanner)
        {
            QZDebug.Log("已经有banner 不处理 ", "FFCC00");
            return;
        }
        if (m_Ads.IsBottomBannerReady())
        {
            QZDebug.Log("有banner广告 ");
            Show();
            return;
        }
        QZDebug.Log("没有banner广告 ");
        mShowBannerTimer = m_Timers.After(RetrySeconds, m_Retry);
        m_Ads.IsShowBanner = false;
    }

    /// <param name="keepBanner">The platform keeps the banner when the match ends.</param>
    public void Close(bool keepBanner = false)
    {
        m_Timers.Cancel(ref mShowBannerTimer);
        if (keepBanner) return;
        m_Ads.CloseBottomBanner();
        // The flag says a banner is up; once this screen took its own banner down, a later screen may show one.
        if (m_OwnsBanner) m_Ads.IsShowBanner = false;
        m_OwnsBanner = false;
    }

    private void Retry()
    {
        m_Timers.Cancel(ref mShowBannerTimer);
        if (m_Ads.IsBottomBannerReady())
        {
            QZDebug.Log("有banner广告 ");
            Show();
            return;
        }
        QZDebug.Log("再次没有banner广告 ");
        mShowBannerTimer = m_Timers.After(RetrySeconds, m_Retry);
    }

    private void Show()
    {
        m_Ads.ShowBottomBanner();
        m_Ads.IsShowBanner = true;
        m_OwnsBanner = true;
    }
}
