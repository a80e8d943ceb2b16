namespace Numbrick.Screens.Match;

/// <summary>The bottom banner advertisement as the match screen uses it, with the process-wide "a banner is up" flag.</summary>
public interface IBottomBannerAds
{
    /// <summary>Some bottom or native banner is already up (the home screen sets it too).</summary>
    bool IsShowBanner { get; set; }

    bool IsBottomBannerReady();

    void ShowBottomBanner();

    void CloseBottomBanner();
}
