using System.Globalization;
using Numbrick.Core;
using Numbrick.UI;

namespace Numbrick.Platform;

public sealed partial class AdManager
{
    public const string WaitTextKey = "LoadWaitForm.Wait";
    public const string LoadFailKey = "Common.AdLoadFail";
    public const float WaitTimeOut = 10f;
    private const string LogColor = "FFCC00";

    /// <summary>
    /// Shows an advertisement; the callback runs once with (success, result) after the service's own end (overlay,
    /// failure box, logs). A rewarded video waits behind the overlay. Each request keeps its own kind and callback,
    /// so answers never cross.
    /// </summary>
    public void ShowAd(AdCallData adCallData, Action<bool, AdResultsData>? callBack)
    {
        ArgumentNullException.ThrowIfNull(adCallData);
        AdsType type = adCallData.AdsType;
        if (type == AdsType.AT_Interstitial) isShowRewardVideo = false;
        else if (type == AdsType.AT_RewardVideo)
        {
            isShowRewardVideo = true;
            // Without any answer the overlay closes by itself; the request is then over for the foreground interstitial too.
            MainUIManger.ShowLoadWaitForm(true, Text(WaitTextKey), WaitTimeOut, () => isShowRewardVideo = false);
        }

        PlatformComponentBase? platform = PlatformComponentBase.Current;
        if (platform is PlatformComponent { IsSkipAd: true })
        {
            var skipped = new AdResultsData { ret = true, adStatus = (int)CallBackStatus.CALL_SUCCESS };
            AdCallBack(true, type);
            callBack?.Invoke(true, skipped);
            return;
        }

        if (platform is null)
        {
            QZDebug.Error("ShowAd: no platform facade is registered; the advertisement fails.");
            AdCallBack(false, type);
            callBack?.Invoke(false, new AdResultsData());
            return;
        }

        platform.ShowConfigAd(Request(type, adCallData.PlaceId), answer =>
        {
            bool success = answer is QZAdData { mStatus: CallBackStatus.CALL_SUCCESS };
            AdCallBack(success, type);
            callBack?.Invoke(success, new AdResultsData { ret = success });
        });
    }

    /// <summary>Whether the facade reports an advertisement of the kind ready at the place.</summary>
    public bool IsReadyByAD(AdsType adsType, string placeId)
        => PlatformComponentBase.Current?.CheckConfigAd(Request(adsType, placeId)) ?? false;

    /// <summary>Unlocks interstitials for good from the configured stage on; true once started and unlocked.</summary>
    public bool CanUnlockInterstitialAd(int stageId)
    {
        if (IsUnLockInterstitial && InitGame) return true;
        if (stageId >= unlock_IS_long)
        {
            GameEntryBase.Setting?.SetBool(UnlockInterstitialKey, true);
            GameEntryBase.Setting?.Save();
            IsUnLockInterstitial = true;
        }

        return InitGame && IsUnLockInterstitial;
    }

    /// <summary>The result screen's interstitial: every <see cref="btn_click_count_long"/>-th counted action shows one.</summary>
    public void PlayGameInterstitialAd(int stageId, string placeId)
    {
        if (!CanUnlockInterstitialAd(stageId)) return;
        if (!IsReadyByAD(AdsType.AT_Interstitial, placeId))
        {
            QZDebug.Log("Interstitial load fail ", LogColor);
            return;
        }

        BtnClickCount++;
        QZDebug.Log("BtnClickCount " + BtnClickCount.ToString(CultureInfo.InvariantCulture), LogColor);
        QZDebug.Log("btn_click_count_long " + btn_click_count_long.ToString(CultureInfo.InvariantCulture), LogColor);
        if (BtnClickCount != btn_click_count_long) return;
        BtnClickCount = 0;
        ShowAd(AdCallData.CreateByShow(AdsType.AT_Interstitial, placeId, 0, 0), null);
    }

    /// <summary>The go-home interstitial at "cp_003": after enough go-home actions, at most once per 120 s.</summary>
    public void PlayGameInterstitialAdByGoHome()
    {
        if (!InitGame) return;
        if (!IsReadyByAD(AdsType.AT_Interstitial, QZAdPlaceId.cp_003))
        {
            QZDebug.Log("ByGoHome Interstitial load fail ", LogColor);
            return;
        }

        BtnGoHomeCount++;
        QZDebug.Log("BtnGoHomeCount " + BtnGoHomeCount.ToString(CultureInfo.InvariantCulture), LogColor);
        QZDebug.Log("btn_go_home_count_long " + btn_go_home_count_long.ToString(CultureInfo.InvariantCulture), LogColor);
        if (BtnGoHomeCount < btn_go_home_count_long) return;

        bool readyAgain = IsReadyByAD(AdsType.AT_Interstitial, QZAdPlaceId.cp_003);
        long now = QZTimeUtils.CurrentTimeMillis();
        if (GoHomeTime != 0)
        {
            long elapsed = now - GoHomeTime;
            QZDebug.Log("返回主界面插屏间隔 " + (elapsed / 1000.0).ToString(CultureInfo.InvariantCulture), LogColor);
            if (elapsed < GoHomeSpacingMillis) return;
        }

        QZDebug.Log("播放返回主界面插屏", LogColor);
        ShowAd(AdCallData.CreateByShow(AdsType.AT_Interstitial, QZAdPlaceId.cp_003, 0, 0), null);
        if (!readyAgain) return;
        GoHomeTime = now;
        BtnGoHomeCount = 0;
    }

    /// <summary>The interstitial "cp_001" on a return to the foreground; never while a rewarded video shows or before the start.</summary>
    public void EnterForegroundPlayInterstitialAd()
    {
        if (isShowRewardVideo || !InitGame) return;
        if (IsReadyByAD(AdsType.AT_Interstitial, QZAdPlaceId.cp_001)) ShowAd(AdCallData.CreateByShow(AdsType.AT_Interstitial, QZAdPlaceId.cp_001, 0, 0), null);
        else QZDebug.Log("EnterForeground Interstitial load fail ", LogColor);
    }

    public void ShowBannerAd() => ShowAd(AdCallData.CreateByShow(AdsType.AT_Banner_Bottom, QZAdPlaceId.ba_001, 0, 0), null);

    public void CloseBannerAd() => PlatformComponentBase.Current?.CloseConfigAd(AdsType.AT_Banner_Bottom, QZAdPlaceId.ba_001);

    public void ShowNativeBanner() => ShowAd(AdCallData.CreateByShow(AdsType.AT_NativeBanner, QZAdPlaceId.na_001, 0, 0), null);

    public void CloseNativeBanner() => PlatformComponentBase.Current?.CloseConfigAd(AdsType.AT_NativeBanner, QZAdPlaceId.na_001);

    public void AdStatusListenByJson(string json)
    {
    }

    // The service's own end of every request, before the caller's callback.
    private void AdCallBack(bool ret, AdsType adType)
    {
        bool rewarded = adType == AdsType.AT_RewardVideo;
        if (ret)
        {
            if (rewarded) MainUIManger.ShowLoadWaitForm(false, "", 0f, null);
            QZDebug.Log("adtype: " + ((int)adType).ToString(CultureInfo.InvariantCulture) + " play successful", LogColor);
            if (rewarded) isShowRewardVideo = false;
            return;
        }

        if (rewarded)
        {
            MainUIManger.ShowLoadWaitForm(false, "", 0f, null);
            if (GameEntryBase.UI is null) QZDebug.Error("The advertisement failed, and no form can tell the player: the UI is not registered.");
            else UiManager.Instance.OpenUIForm(UIFormId.ConfirmForm, new ConfirmFormData(Text(LoadFailKey), static () => { }, hideCancel: true, Text("Common.Ok"), Text("Common.Tip")));
            isShowRewardVideo = false;
        }
        else if (adType == AdsType.AT_Interstitial)
        {
            QZDebug.Log("AT_Interstitial play fail", LogColor);
        }
    }

    private static AdParamStruct Request(AdsType type, string placeId) => new() { mType = type, mCpPlaceId = placeId };

    private static string Text(string key) => GameEntryBase.Localization?.GetString(key) ?? key;
}
