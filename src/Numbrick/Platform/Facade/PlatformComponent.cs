using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Timers;

namespace Numbrick.Platform;

/// <summary>
/// The game's own facade, the one that runs: test switches sent by the native layer (accepted only in a debug
/// configuration), the remote A/B value relayed to the settings, a foreground interstitial on devices that want
/// it, and any ending advertisement answer frees the show lock. Its plain leaderboard, score and payment entries
/// are empty.
/// </summary>
public class PlatformComponent : PlatformComponentBase
{
    public PlatformComponent()
    {
        NativeCallbacks.Register(nameof(GetTestConfig), GetTestConfig);
        NativeCallbacks.Register(nameof(InitFirebaseABTestData), InitFirebaseABTestData);
    }

    /// <summary>Test switch: every stage may be started.</summary>
    public bool IsGM { get; private set; }

    /// <summary>Test switch: every show request of the advertisement service succeeds at once without an ad.</summary>
    public bool IsSkipAd { get; private set; }

    /// <summary>Device switch: the bottom banner in place of the native one, kept when the match screen closes, and a foreground interstitial.</summary>
    public bool IsXiaomi { get; private set; }

    /// <summary>Whether the match screen leaves the bottom banner open when it closes.</summary>
    public bool KeepsBannerOnClose => IsXiaomi;

    /// <summary>The place id of the last request through <see cref="ShowAd"/>; nothing reads it.</summary>
    public string? TestPlaceId { get; private set; }

    /// <summary>Where the remote A/B value goes (the settings manager).</summary>
    public Action<string>? ABTestReceiver { get; set; }

    /// <summary>The advertisement service's foreground interstitial.</summary>
    public Action? ForegroundInterstitial { get; set; }

    public override void EnterForeground()
    {
        base.EnterForeground();
        if (!IsXiaomi || ForegroundInterstitial is not { } show) return;
        if (Timers is { } timers) timers.After(0f, show, TimerClock.Real);
        else show();
    }

    /// <summary>While the lock flag is set every kind is refused, with an answer that carries no place id.</summary>
    public override void ShowAd(AdsType type, string placeId, Action<QZModelBase?>? callback, int px = 0, int py = 0)
    {
        if (IsShowingAd)
        {
            QZDebug.Log("Ad is playing!");
            callback?.Invoke(new QZAdData { mType = type, mStatus = CallBackStatus.CALL_FALIED });
            return;
        }

        TestPlaceId = placeId;
        base.ShowAd(type, placeId, callback, px, py);
    }

    /// <summary>The report is read and dropped: the game does no banner bookkeeping from native reports.</summary>
    public override void AdStatusListen(string dataStr) => ReadRecord<QZAdData>(dataStr, nameof(AdStatusListen));

    public override void OnVideoAdReward(string dataStr)
    {
        QZAdData? data = ReadRecord<QZAdData>(dataStr, nameof(OnVideoAdReward));
        if (data is null || data.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK) return;
        ClearShowLock(data);
        InvokeAdCallback(data);
    }

    public override void SubmitScore(int type, long score, string leaderBoardId)
    {
    }

    public override void LeaderboardsData(int type)
    {
    }

    public override void GetMyScore(string leaderboardId, Action<string>? callback)
    {
    }

    public override void ToPay(int pId, Action<QZModelBase?>? callback)
    {
    }

    /// <summary>The bridge's close with a plain kind number.</summary>
    public void CloseAd(int type) => Platform.CloseAd(type);

    /// <summary>
    /// Native: the test switches, each message replacing all three. They open stages and skip advertisements, so
    /// they are taken only in a debug configuration; otherwise the message is refused with a log line.
    /// </summary>
    public void GetTestConfig(string? json)
    {
        if (GameEntryBase.QZConfig?.IsDebug != true)
        {
            Log.Warning("Test switches were refused: this is not a debug configuration.");
            return;
        }

        TestConfig? config = ReadRecord<TestConfig>(json, nameof(GetTestConfig));
        if (config is null) return;
        IsGM = config.IsGM;
        IsSkipAd = config.IsSkipAd;
        IsXiaomi = config.IsXiaomi;
    }

    /// <summary>Native: the remote A/B value, for the settings manager.</summary>
    public void InitFirebaseABTestData(string? json) => ABTestReceiver?.Invoke(json ?? "");

    /// <summary>The component ends: every timer of the game's registry is cancelled.</summary>
    public override void Shutdown()
    {
        Timers?.CancelAll();
        base.Shutdown();
    }
}
