using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// The one service through which screens show advertisements: requests go to the platform facade, the outcome
/// comes back to the screen as a success flag, and the service keeps the game's rules around them — the wait
/// overlay and failure box of rewarded videos, the unlock and remotely tuned pacing of interstitials, and banners.
/// Main thread only.
/// </summary>
public sealed partial class AdManager : QZInstance<AdManager>
{
    public const string UnlockInterstitialKey = "IsUnLockInterstitial";
    public const string UnlockStageKey = "unlock_IS_long";
    public const string ClickCountKey = "btn_click_count_long";
    public const string GoHomeCountKey = "btn_go_home_count_long";
    public const int DefaultUnlockStage = 7;
    public const int DefaultClickCount = 3;
    public const int DefaultGoHomeCount = 2;

    /// <summary>Milliseconds between two go-home interstitials.</summary>
    public const long GoHomeSpacingMillis = 120000;

    private AdManager()
    {
        SetDefaultLimits();
    }

    /// <summary>Set by <see cref="StartData"/>; no interstitial is shown before.</summary>
    public bool InitGame { get; private set; }

    /// <summary>A rewarded video is being shown: set by its request, cleared by its answer, an interstitial request or the wait overlay's time-out.</summary>
    public bool isShowRewardVideo { get; private set; }

    public bool IsUnLockInterstitial { get; private set; }

    public int BtnClickCount { get; private set; }

    public int BtnGoHomeCount { get; private set; }

    public long GoHomeTime { get; private set; }

    public int unlock_IS_long { get; private set; }

    public int btn_click_count_long { get; private set; }

    public int btn_go_home_count_long { get; private set; }

    /// <summary>Marks the game started, reads the stored unlock, resets the result count and the spacing, and applies the remote limits present now.</summary>
    public void StartData()
    {
        InitGame = true;
        IsUnLockInterstitial = GameEntryBase.Setting?.GetBool(UnlockInterstitialKey) ?? false;
        BtnClickCount = 0;
        GoHomeTime = 0;
        SetDefaultLimits();
        unlock_IS_long = RemoteLimit(UnlockStageKey, unlock_IS_long);
        btn_click_count_long = RemoteLimit(ClickCountKey, btn_click_count_long);
        btn_go_home_count_long = RemoteLimit(GoHomeCountKey, btn_go_home_count_long);
    }

    private void SetDefaultLimits()
    {
        unlock_IS_long = DefaultUnlockStage;
        btn_click_count_long = DefaultClickCount;
        btn_go_home_count_long = DefaultGoHomeCount;
    }

    // A remote long beyond the 32-bit range is clamped, never wrapped into another limit.
    private static int RemoteLimit(string key, int current)
    {
        PlatformComponentBase? platform = PlatformComponentBase.Current;
        if (platform?.GetFBCData(key) is null) return current;
        return (int)Math.Clamp(platform.GetConfigLong(key), int.MinValue, int.MaxValue);
    }
}
