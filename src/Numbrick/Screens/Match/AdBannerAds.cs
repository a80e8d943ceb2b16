using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Data;

namespace Numbrick.Screens.Match;

/// <summary>The bottom banner through the advertisement service, at place "ba_001", with the common flag.</summary>
public sealed class AdBannerAds : IBottomBannerAds
{
    public const string PlaceId = "ba_001";

    public bool IsShowBanner
    {
        get => CommonDataManager.Instance.IsShowBanner;
        set => CommonDataManager.Instance.IsShowBanner = value;
    }

    public bool IsBottomBannerReady() => AdManager.Instance.IsReadyByAD(AdsType.AT_Banner_Bottom, PlaceId);

    public void ShowBottomBanner() => AdManager.Instance.ShowBannerAd();

    public void CloseBottomBanner() => AdManager.Instance.CloseBannerAd();
}
