/*
 * Checks the stack of banner wishes that forms place on the facade and the show and close requests
 * it sends as the top changes. Each request is written as a verb and the number of the ad type: 2
 * is the bottom banner, 8 the native one. A form adds a wish with ShowBottomBanner or
 * NotShowBanner and removes it with CloseBottomBanner under the same form id. Status reports from
 * the platform enter through AdStatusListen and set the shown flags.
 */
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

public sealed class BannerStackTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();

    /// <summary>
    /// The place ids of both banner kinds are set before any test asks for a banner.
    /// </summary>
    public BannerStackTests() => Facade.SetChangeBannerCpPlaceId("ba_001", "na_001");

    public void Dispose() => m_Scope.Dispose();

    private PlatformComponentBase Facade => m_Scope.Platform;

    private RecordingPlatform Bridge => m_Scope.Bridge;

    /// <summary>
    /// The entry keeps both the kind that was wished for and the kind really shown, since they
    /// differ when the native banner is not ready.
    /// </summary>
    [Fact]
    public void ANativeWishFallsBackToTheReadyBottomBanner()
    {
        Bridge.Ready[AdsType.AT_NativeBanner] = false;

        Facade.ShowBottomBanner(1, AdsType.AT_NativeBanner, "home", 0, 0, 0);

        Assert.Equal(new[] { "show 2" }, Bridge.BannerRequests());
        QZShowBannerData entry = Assert.Single(Facade.ShowBannerFormList);
        Assert.Equal((AdsType.AT_NativeBanner, AdsType.AT_Banner_Bottom), (entry.TargetAdsType, entry.ShowAdsType));
        Assert.True(Facade.DoShowBanner);
    }

    [Fact]
    public void ASecondWishOfTheSameKindSendsNothingAndAnotherKindSwaps()
    {
        Facade.ShowBottomBanner(1, AdsType.AT_Banner_Bottom, "", 0, 0, 0);
        Facade.ShowBottomBanner(2, AdsType.AT_Banner_Bottom, "", 0, 0, 0);
        Assert.Equal(new[] { "show 2" }, Bridge.BannerRequests());

        Facade.ShowBottomBanner(3, AdsType.AT_NativeBanner, "", 0, 0, 0);
        Facade.ShowBottomBanner(4, AdsType.AT_Banner_Bottom, "", 0, 0, 0);

        // Form 2 wants what is already on screen and adds no request. Forms 3 and 4 each change
        // the kind, and the old banner is closed before the new one is shown.
        Assert.Equal(new[] { "show 2", "close 2", "show 8", "close 8", "show 2" }, Bridge.BannerRequests());
    }

    [Fact]
    public void ClosingPopsInReverseOrderAndTheFormBelowGetsItsBannerBack()
    {
        Facade.ShowBottomBanner(1, AdsType.AT_NativeBanner, "", 0, 0, 0);
        Facade.ShowBottomBanner(2, AdsType.AT_Banner_Bottom, "", 0, 0, 0);

        // Form 1 lies below form 2, so this close is not carried out and both entries stay.
        Facade.CloseBottomBanner(1);
        Assert.Equal(2, Facade.ShowBannerFormList.Count);

        Facade.CloseBottomBanner(2);
        Facade.CloseBottomBanner(1);
        // Form 1 is already gone by now; closing it again sends no request.
        Facade.CloseBottomBanner(1);

        Assert.Equal(new[] { "show 8", "close 8", "show 2", "close 2", "show 8", "close 8" }, Bridge.BannerRequests());
        Assert.Empty(Facade.ShowBannerFormList);
    }

    /// <summary>
    /// A no-banner wish is a stack entry too: above a shown banner it closes it, and removing the
    /// wish brings the banner of form 1 back. With nothing below, there is nothing to send.
    /// </summary>
    [Fact]
    public void ANoBannerWishHidesTheBannerAndClosingItAloneSendsNothing()
    {
        Facade.NotShowBanner(5);
        Facade.CloseBottomBanner(5);
        Assert.Empty(Bridge.BannerRequests());

        Facade.ShowBottomBanner(1, AdsType.AT_Banner_Bottom, "", 0, 0, 0);
        Facade.NotShowBanner(5);
        Facade.CloseBottomBanner(5);

        Assert.Equal(new[] { "show 2", "close 2", "show 2" }, Bridge.BannerRequests());
    }

    [Fact]
    public void AShownReportUnderANoBannerWishClosesTheBannerAgain()
    {
        Facade.NotShowBanner(5);

        // The platform may report a banner as shown after the wish for it has gone. The facade
        // records the report and at once asks for a close; the flag falls only with the CALL_CLOSE
        // report.
        Facade.AdStatusListen(new QZAdData { mType = AdsType.AT_Banner_Bottom, mStatus = CallBackStatus.CALL_AD_SHOW });
        Assert.True(Facade.BannerIsShowed);
        Assert.Equal(new[] { "close 2" }, Bridge.BannerRequests());

        Facade.AdStatusListen(new QZAdData { mType = AdsType.AT_Banner_Bottom, mStatus = CallBackStatus.CALL_CLOSE });
        Assert.False(Facade.BannerIsShowed);
    }

    [Fact]
    public void TheGamesFacadeKeepsNoFlagsFromNativeReports()
    {
        // The report arrives here as serialized text, not as an object, and leaves the native flag
        // untouched.
        Facade.AdStatusListen(new QZAdData { mType = AdsType.AT_NativeBanner, mStatus = CallBackStatus.CALL_AD_SHOW }.Serialization2());

        Assert.False(Facade.NativeBannerIsShowed);
    }
}
