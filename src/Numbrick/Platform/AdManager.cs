using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The advertisement service; showing advertisements arrives with the platform services.</summary>
public sealed partial class AdManager : QZInstance<AdManager>
{
    public const string UnlockInterstitialKey = "IsUnLockInterstitial";

    private AdManager()
    {
    }

    public bool IsGameStarted { get; private set; }

    public bool IsUnLockInterstitial { get; private set; }

    public int ClickCount { get; private set; }

    public int GoHomeCount { get; private set; }

    /// <summary>The pacing values, until remote configuration gives others.</summary>
    public int InterstitialInterval { get; private set; } = 7;

    public int ClickInterval { get; private set; } = 3;

    public int GoHomeInterval { get; private set; } = 2;

    /// <summary>Marks the game started, reads the stored interstitial unlock and resets the counters.</summary>
    public void StartData()
    {
        IsGameStarted = true;
        IsUnLockInterstitial = GameEntryBase.Setting?.GetBool(UnlockInterstitialKey) ?? false;
        ClickCount = 0;
        GoHomeCount = 0;
    }
}
