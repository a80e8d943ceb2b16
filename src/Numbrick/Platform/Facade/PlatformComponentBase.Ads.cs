using System.Globalization;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Platform;

public partial class PlatformComponentBase
{
    public const string AdCallbackPrefix = "AD_";

    /// <summary>The kinds that take and respect the show lock: the full-screen ones.</summary>
    public static bool IsLockingKind(AdsType type)
        => type is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_FullScreenVideo or AdsType.AT_Reward_IntVideo;

    /// <summary>
    /// The serial of the latest show request, the one being handed to the bridge right now. A bridge that writes it
    /// into its answers' <see cref="QZAdData.mRequestSerial"/> has each answer checked against its own request.
    /// </summary>
    public int AdRequestSerial => m_LastAdRequestSerial;

    public bool CheckAd(AdsType type, string placeId) => Platform.CheckAd(type, placeId);

    public void CloseAd(AdsType type) => Platform.CloseAd((int)type);

    /// <summary>The show lock, then the bridge's show.</summary>
    public virtual void ShowAd(AdsType type, string placeId, Action<QZModelBase?>? callback, int px = 0, int py = 0)
    {
        if (!TakeShowLock(type, placeId, callback)) return;
        Platform.ShowAd(type, placeId, px, py);
    }

    public bool CheckConfigAd(AdsType type, string placeId) => CheckConfigAd(new AdParamStruct { mType = type, mCpPlaceId = placeId });

    public virtual bool CheckConfigAd(AdParamStruct request)
    {
        AdParam param = AdParam.CreateParam();
        param.mType = (int)request.mType;
        param.mCpPlaceId = request.mCpPlaceId ?? "";
        param.mValue = request.mValue;
        param.mGameCount = request.mGameCount;
        param.mRoundCount = request.mRoundCount;
        param.mStage = request.mStage;
        string json = param.Serialization();
        param.Release();
        return Platform.CheckConfigAd(json);
    }

    public void ShowConfigAd(AdsType type, string placeId, Action<QZModelBase?>? callback, int px = 0, int py = 0)
        => ShowConfigAd(new AdParamStruct { mType = type, mCpPlaceId = placeId, mPosX = px, mPosY = py }, callback);

    /// <summary>The show lock with the request's kind and place, then the request's JSON to the bridge.</summary>
    public virtual void ShowConfigAd(AdParamStruct request, Action<QZModelBase?>? callback)
    {
        string placeId = request.mCpPlaceId ?? "";
        if (!TakeShowLock(request.mType, placeId, callback)) return;
        AdParam param = AdParam.CreateParam();
        param.mType = (int)request.mType;
        param.mCpPlaceId = placeId;
        param.mPosX = request.mPosX;
        param.mPosY = request.mPosY;
        param.mWidth = request.mWidth;
        param.mHeight = request.mHeight;
        param.mValue = request.mValue;
        param.mGameCount = request.mGameCount;
        param.mRoundCount = request.mRoundCount;
        param.mStage = request.mStage;
        string json = param.Serialization();
        param.Release();
        Platform.ShowConfigAd(json);
    }

    public void CloseConfigAd(AdsType type, string placeId)
    {
        AdParam param = AdParam.CreateParam();
        param.mType = (int)type;
        param.mCpPlaceId = placeId ?? "";
        string json = param.Serialization();
        param.Release();
        Platform.CloseConfigAd(json);
    }

    /// <summary>Native: an advertisement report; the base keeps the banner flags (banner stack).</summary>
    public virtual void AdStatusListen(string dataStr)
    {
        QZAdData? data = ReadRecord<QZAdData>(dataStr, nameof(AdStatusListen));
        if (data is not null) AdStatusListen(data);
    }

    /// <summary>Native: the end of a show. Show and click reports are ignored; any other answer ends it.</summary>
    public virtual void OnVideoAdReward(string dataStr)
    {
        QZAdData? data = ReadRecord<QZAdData>(dataStr, nameof(OnVideoAdReward));
        if (data is null || data.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK) return;
        if (data.mType is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_FullScreenVideo) ClearShowLock(data);
        InvokeAdCallback(data);
    }

    /// <summary>
    /// Runs and forgets the callback kept for the answer's place. An answer of an older request than the one whose
    /// callback is kept (a show that was replaced, answered late) runs nothing: it must not use up, or pay through,
    /// the newer request's callback.
    /// </summary>
    protected void InvokeAdCallback(QZAdData data)
    {
        string key = AdCallbackPrefix + data.mPlaceId;
        if (data.mRequestSerial != 0 && m_AdCallbackSerials.TryGetValue(key, out int kept) && kept != data.mRequestSerial)
        {
            Log.Warning($"An answer of the replaced ad request {data.mRequestSerial} at '{data.mPlaceId}' was dropped; request {kept} waits for its own.");
            return;
        }

        m_AdCallbackSerials.Remove(key);
        if (m_CallBacks.Remove(key, out Action<QZModelBase?>? callback)) callback(data);
    }

    /// <summary>Opens the show lock, unless the answer names an older request than the one holding it.</summary>
    protected void ClearShowLock(QZAdData data)
    {
        if (data.mRequestSerial == 0 || data.mRequestSerial == m_ShowLockSerial) m_IsShowingAd = false;
    }

    /// <summary>
    /// A locking kind is refused while the lock is held, unless the lock is 30 s old or more; then the request takes
    /// the next serial, the callback is kept under "AD_" + place id with it and a locking kind takes the lock. False
    /// when refused (the callback has its answer).
    /// </summary>
    private bool TakeShowLock(AdsType type, string placeId, Action<QZModelBase?>? callback)
    {
        bool locking = IsLockingKind(type);
        long now = QZTimeUtils.CurrentTimeMillis();
        if (m_IsShowingAd && locking)
        {
            float elapsed = (now - m_ShowAdTime) / 1000f;
            if (m_ShowAdTime != 0 && elapsed >= m_UnlockShowTime)
            {
                QZDebug.Log("广告已加锁！超过" + m_UnlockShowTime.ToString(CultureInfo.InvariantCulture) + "秒了，强制解锁! 已加锁时间:" + elapsed.ToString(CultureInfo.InvariantCulture));
                m_IsShowingAd = false;
            }
            else
            {
                QZDebug.Log("广告已加锁！已加锁时间:" + elapsed.ToString(CultureInfo.InvariantCulture));
                callback?.Invoke(new QZAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_FALIED });
                return false;
            }
        }

        int serial = ++m_LastAdRequestSerial;
        if (serial <= 0) serial = m_LastAdRequestSerial = 1;
        if (callback is not null)
        {
            m_CallBacks[AdCallbackPrefix + placeId] = callback;
            m_AdCallbackSerials[AdCallbackPrefix + placeId] = serial;
        }

        if (locking)
        {
            m_IsShowingAd = true;
            m_ShowAdTime = now;
            m_ShowLockSerial = serial;
        }

        return true;
    }

    /// <summary>A native record read by the member mapper; a text that does not read is logged and gives nothing.</summary>
    protected static T? ReadRecord<T>(string? dataStr, string caller) where T : class
    {
        if (string.IsNullOrWhiteSpace(dataStr))
        {
            QZDebug.LogW("{0}: an empty answer was dropped.", caller);
            return null;
        }

        try
        {
            return JsonMapper.ToObject<T>(dataStr);
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            QZDebug.Error($"{caller}: the answer could not be read: {exception.Message}");
            return null;
        }
    }
}
