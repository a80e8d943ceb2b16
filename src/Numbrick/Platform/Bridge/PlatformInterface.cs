using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Timers;

namespace Numbrick.Platform;

/// <summary>
/// The bridge between the platform facade and the native layer: one virtual operation per kind of native request.
/// Its own bodies are the simulated platform — the desktop's production bridge: advertisements are stand-in
/// panels (<see cref="SimulatedAdPanels"/>), login and payment succeed at once, everything else is accepted and
/// ignored or answered with a neutral value. Answers go to the facade's by-name callbacks, as a native layer's
/// would. Main thread only.
/// </summary>
public class PlatformInterface
{
    /// <summary>The delay of a simulated answer and of a banner show that was not ready.</summary>
    public const float AnswerDelay = 0.01f;

    private readonly Dictionary<AdsType, TimerHandle> m_DoAdShowTimers = new();
    private readonly SimulatedAdPanels m_Panels = new();
    private bool m_BottomBannerIsReady;
    private bool m_TopBannerIsReady;
    private bool m_BottomNativeBannerIsReady;

    public PlatformInterface(PlatformComponentBase facade) => Facade = facade ?? throw new ArgumentNullException(nameof(facade));

    /// <summary>The facade the simulated answers go to.</summary>
    protected PlatformComponentBase Facade { get; }

    public bool CanShowVideoView { get; private set; }

    public bool CanShowBannerView { get; private set; }

    /// <summary>The stand-in panels (tests and window scenes look at them).</summary>
    public SimulatedAdPanels Panels => m_Panels;

    // 1
    public virtual void InitSdk(int type)
    {
        QZConfigComponent? config = GameEntryBase.QZConfig;
        CanShowVideoView = config?.AdConfigBool(QZConstant.Config.CanShowVideoView) ?? false;
        CanShowBannerView = config?.AdConfigBool(QZConstant.Config.CanShowBannerView) ?? false;
        m_Panels.Build(GameEntryBase.UI?.InstanceRoot, config, CanShowBannerView, CanShowVideoView);
        Facade.PushLocalRemoteConfig();
        After(AnswerDelay, () => m_BottomBannerIsReady = m_TopBannerIsReady = m_BottomNativeBannerIsReady = true);
    }

    // 2 to 8
    public virtual void HideLogo() { }

    public virtual void Vibrate(int time) { }

    public virtual void CheckVersion() { }

    public virtual bool IsIphoneX() => false;

    public virtual string GetChannel() => GameEntryBase.QZConfig?.ChannelName ?? "default";

    public virtual void Login(int type)
    {
        var login = new NetLoginData(GameEntryBase.QZConfig?.DeviceUniqueIdentifier ?? "", "");
        Facade.LoginData(login.Serialization());
    }

    public virtual bool IsVisitor() => false;

    // 9 to 14
    public virtual bool CheckAd(AdsType type, string placeId) => CheckAdByEdit(type, placeId);

    public virtual void ShowAd(AdsType type, string placeId, int px, int py) => Show(type, placeId, CheckAd(type, placeId));

    public virtual void CloseAd(int type) => CloseAdAdByEdit((AdsType)type);

    public virtual bool CheckConfigAd(string adParamJson)
    {
        AdParam? param = ReadParam(adParamJson);
        return param is not null && CheckAdByEdit((AdsType)param.mType, param.mCpPlaceId);
    }

    public virtual void ShowConfigAd(string adParamJson)
    {
        AdParam? param = ReadParam(adParamJson);
        if (param is null) return;
        Show((AdsType)param.mType, param.mCpPlaceId, CheckConfigAd(adParamJson));
    }

    public virtual void CloseConfigAd(string adParamJson)
    {
        AdParam? param = ReadParam(adParamJson);
        if (param is not null) CloseAdAdByEdit((AdsType)param.mType);
    }

    // 15 to 22
    public virtual void ToPay(int payId, QZPayType payType)
    {
        var pay = new QZPayData { mPayId = payId, mPayType = payType, mStatus = CallBackStatus.CALL_SUCCESS };
        Facade.PaymentReturnData(pay.Serialization2());
    }

    public virtual void ToShare(string title, string content, string url) { }

    /// <summary>Events are dropped, unless the facade has a debugging sink (which checks its own switch).</summary>
    public virtual void OnEventCount(string eventName, string paramJson) => Facade.AnalyticsSink?.Write(eventName, paramJson);

    public virtual void OnEventUserProperty(string eventName, string param) { }

    public virtual void OnUserProperty(string eventName, string param) { }

    public virtual void Rate(int star) { }

    public virtual void CopyToClipboard(string input) { }

    /// <summary>Nothing to download without a native store: a forced update has already opened the address itself.</summary>
    public virtual void DownloadApp(string url) { }

    // 23 to 27
    public virtual void OnCheckHotfix() { }

    public virtual int GetVersionCode() => 0;

    public virtual void ExitGame() { }

    public virtual void OnLoginOut() { }

    public virtual string GetIDFVAndUA() => "";

    // 28 to 34
    public virtual void CustomMethod(string eventName, string? param) { }

    public virtual void CustomProjectMethod(string name, string? param) { }

    public virtual string CustomMethodByString(string eventName, string? param) => "";

    public virtual string CustomProjectMethodByString(string eventName, string? param) => "";

    public virtual string GetAlbumPath() => "";

    public virtual void CheckSubscribse(string skv) => Facade.RefreshSubscribeData("0");

    public virtual void BuylyCatchException(string content) { }

    // 35 to 38
    public virtual void RecordCustomException(string name, string reason, object? stackTrace)
        => RecordCustomException(name, reason, stackTrace?.ToString() ?? "");

    public virtual void RecordCustomException(string name, string reason, string stackTraceString) { }

    public virtual void ChangeOrientation(Orientation orientation) { }

    public virtual void StatOpenAppTime(string key, string netWork) { }

    /// <summary>Readiness of the simulation: banners after the start delay, videos when their panel exists (or without panels), the rest always.</summary>
    public bool CheckAdByEdit(AdsType type, string? placeId) => type switch
    {
        AdsType.AT_Banner_Top => m_TopBannerIsReady,
        AdsType.AT_Banner_Bottom => m_BottomBannerIsReady,
        AdsType.AT_NativeBanner => m_BottomNativeBannerIsReady,
        AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_Reward_IntVideo => !CanShowVideoView || m_Panels.Video is not null,
        _ => true,
    };

    /// <summary>Reports the show, then plays the kind: a video waits for its close button, banners and the rest answer at once or never.</summary>
    public void ShowAdByUI(QZAdData data)
    {
        Facade.AdStatusListen(data.Serialization2());
        switch (data.mType)
        {
            case AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_Reward_IntVideo:
                if (CanShowVideoView && m_Panels.Video is not null)
                {
                    if (m_Panels.ShowVideo(data, Reply)) return;
                    QZDebug.Log("未找到编辑器的关闭按钮 默认 不显示了");
                    Answer(data);
                    m_Panels.HideVideo();
                    return;
                }

                Answer(data);
                return;
            case AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner:
                Answer(data);
                if (CanShowBannerView) m_Panels.ShowBottom(data.mType);
                return;
            case AdsType.AT_Banner_Top:
                Answer(data);
                if (CanShowBannerView) m_Panels.ShowTop(data.mType);
                return;
        }
    }

    public void CloseAdByUI(QZAdData data)
    {
        if (!CanShowBannerView) return;
        if (data.mType == AdsType.AT_Banner_Top) m_Panels.HideTop();
        else if (data.mType is AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner) m_Panels.HideBottom();
    }

    /// <summary>A close: a banner whose delayed show has not fired yet is only cancelled, without a report.</summary>
    public void CloseAdAdByEdit(AdsType type)
    {
        if (m_DoAdShowTimers.Remove(type, out TimerHandle pending))
        {
            TimerRegistry? timers = Facade.Timers;
            bool fired = timers is null || !timers.IsActive(pending);
            timers?.Cancel(pending);
            if (!fired) return;
        }

        After(AnswerDelay, () => CloseStep(type));
    }

    private void CloseStep(AdsType type)
    {
        var data = new QZAdData { mType = type, mStatus = CallBackStatus.CALL_CLOSE };
        Facade.AdStatusListen(data.Serialization2());
        CloseAdByUI(data);
    }

    private void Show(AdsType type, string? placeId, bool ready)
    {
        // The facade has just given this show its serial; every answer about it carries it back.
        var data = new QZAdData { mType = type, mStatus = CallBackStatus.CALL_AD_SHOW, mPlaceId = placeId ?? "", mRequestSerial = Facade.AdRequestSerial };
        if (type is not (AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner) || ready)
        {
            After(AnswerDelay, () => ShowAdByUI(data));
            return;
        }

        if (m_DoAdShowTimers.Remove(type, out TimerHandle pending)) Facade.Timers?.Cancel(pending);
        m_DoAdShowTimers[type] = After(AnswerDelay, () => ShowAdByUI(data));
    }

    private void Answer(QZAdData data)
    {
        data.mStatus = CallBackStatus.CALL_SUCCESS;
        Reply(data);
    }

    private void Reply(QZAdData data) => Facade.OnVideoAdReward(data.Serialization2());

    private TimerHandle After(float delay, Action action)
    {
        TimerRegistry? timers = Facade.Timers;
        if (timers is not null) return timers.After(delay, action);
        action();
        return default;
    }

    private static AdParam? ReadParam(string json)
    {
        try
        {
            return JsonMapper.ToObject<AdParam>(json);
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Error($"The simulated platform could not read the ad request '{json}': {exception.Message}");
            return null;
        }
    }
}
