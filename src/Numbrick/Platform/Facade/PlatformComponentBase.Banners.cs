/*
 * Decides which of two banner kinds is on screen as forms open and close. ShowBottomBanner and
 * NotShowBanner push an entry, CloseBottomBanner pops it, and HandOver settles what the entry
 * beneath shows. An entry keeps the kind it wished for (TargetAdsType) apart from the kind it
 * counts as showing (ShowAdsType), since a fallback can make them differ. The flags follow
 * requests and the reports reaching AdStatusListen, so they can lag behind the stack.
 */
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// The banner stack: one wish per open form that asked for a bottom banner (plain or native, whichever is ready)
/// or for none. Forms close in the reverse order of their wishes, and the banner of the form below comes back.
/// </summary>
public partial class PlatformComponentBase
{
    /// <summary>
    /// Used as a stack: the last element is the current form's wish, and CloseBottomBanner removes
    /// only from that end.
    /// </summary>
    private readonly List<QZShowBannerData> m_ShowBannerFormList = new();

    public IReadOnlyList<QZShowBannerData> ShowBannerFormList => m_ShowBannerFormList;

    public string BannerPlaceId { get; private set; } = "";

    public string NativeBannerPlaceId { get; private set; } = "";

    /// <summary>
    /// True from the moment a show is sent until a show or close report arrives; DoShowNativeBanner
    /// works the same way.
    /// </summary>
    public bool DoShowBanner { get; private set; }

    public bool DoShowNativeBanner { get; private set; }

    /// <summary>
    /// Set by the show report and cleared by the close report, not by the requests themselves.
    /// </summary>
    public bool BannerIsShowed { get; private set; }

    public bool NativeBannerIsShowed { get; private set; }

    /// <summary>
    /// The ids are read anew for each request, so a change counts from the next one and does not
    /// refresh a banner already on screen.
    /// </summary>
    public void SetChangeBannerCpPlaceId(string bannerId, string nativeId)
    {
        BannerPlaceId = bannerId ?? "";
        NativeBannerPlaceId = nativeId ?? "";
    }

    public string GetBannerCpPlaceId(AdsType adType) => adType switch
    {
        AdsType.AT_NativeBanner => NativeBannerPlaceId,
        AdsType.AT_Banner_Bottom => BannerPlaceId,
        _ => "",
    };

    public void ShowBottomBanner(int uiFormId, AdsType adType, string sceneId, int gameCount, int roundCount, int stage)
    {
        QZShowBannerData entry = QZShowBannerData.CreateParam();
        entry.UIFormId = uiFormId;
        entry.TargetAdsType = adType;
        entry.SceneId = sceneId ?? "";
        entry.GameCount = gameCount;
        entry.RoundCount = roundCount;
        entry.Stage = stage;
        // On an empty stack the new entry stands in for its neighbour; its ShowAdsType is not
        // assigned until after the comparison below.
        QZShowBannerData below = m_ShowBannerFormList.Count > 0 ? m_ShowBannerFormList[^1] : entry;

        bool bannerReady = IsBannerReady(AdsType.AT_Banner_Bottom, entry);
        bool nativeReady = IsBannerReady(AdsType.AT_NativeBanner, entry);
        AdsType preferred = adType == AdsType.AT_NativeBanner ? AdsType.AT_NativeBanner : AdsType.AT_Banner_Bottom;
        AdsType other = preferred == AdsType.AT_NativeBanner ? AdsType.AT_Banner_Bottom : AdsType.AT_NativeBanner;
        bool preferredReady = preferred == AdsType.AT_NativeBanner ? nativeReady : bannerReady;
        bool otherReady = other == AdsType.AT_NativeBanner ? nativeReady : bannerReady;
        // Falls back only when the other kind alone is ready. Wish native, native not ready,
        // bottom ready: bottom is chosen. With neither ready, native is still requested.
        AdsType chosen = !preferredReady && otherReady ? other : preferred;

        // When the form below already shows the chosen kind, that banner simply stays and no
        // request is sent.
        if (below.ShowAdsType != chosen)
        {
            if (below.ShowAdsType == other) CloseBanner(other);
            SendBannerShow(chosen, entry);
        }

        entry.ShowAdsType = chosen;
        m_ShowBannerFormList.Add(entry);
    }

    public void NotShowBanner(int uiFormId)
    {
        if (m_ShowBannerFormList.Count > 0 && m_ShowBannerFormList[^1].ShowAdsType != AdsType.None)
            CloseBanner(m_ShowBannerFormList[^1].ShowAdsType);
        // The flags also catch a banner that is reported on screen but that the top entry does not
        // record.
        if (NativeBannerIsShowed)
        {
            QZDebug.Log("Close banner by is not show banner");
            CloseBanner(AdsType.AT_NativeBanner);
        }

        if (BannerIsShowed)
        {
            QZDebug.Log("Close banner by is not show banner");
            CloseBanner(AdsType.AT_Banner_Bottom);
        }

        QZShowBannerData entry = QZShowBannerData.CreateParam();
        entry.UIFormId = uiFormId;
        entry.NotShowBanner = true;
        m_ShowBannerFormList.Add(entry);
    }

    public void CloseBottomBanner(int uiFormId)
    {
        if (m_ShowBannerFormList.Count == 0)
        {
            QZDebug.Log("Not had show banner list");
            return;
        }

        QZShowBannerData top = m_ShowBannerFormList[^1];
        // Only the top form may leave; for any other id the stack and the banner stay as they are.
        if (top.UIFormId != uiFormId)
        {
            QZDebug.LogD("last Formid is not same lastData.UIFormId: {0}  uiFormId: {1}", top.UIFormId, uiFormId);
            return;
        }

        if (m_ShowBannerFormList.Count == 1)
        {
            if (!top.NotShowBanner) CloseBanner(top.ShowAdsType);
        }
        else
        {
            HandOver(top, m_ShowBannerFormList[^2]);
        }

        // Removal comes after HandOver, which needs both entries, and before Release, so the list
        // never holds a released entry.
        m_ShowBannerFormList.RemoveAt(m_ShowBannerFormList.Count - 1);
        top.Release();
    }

    /// <summary>The banner bookkeeping of native reports: shown and closed flags; a banner shown under a no-banner wish is closed again.</summary>
    public void AdStatusListen(QZAdData data)
    {
        bool native = data.mType == AdsType.AT_NativeBanner;
        if (!native && data.mType != AdsType.AT_Banner_Bottom) return;
        if (data.mStatus == CallBackStatus.CALL_AD_SHOW)
        {
            if (native)
            {
                DoShowNativeBanner = false;
                NativeBannerIsShowed = true;
            }
            else
            {
                DoShowBanner = false;
                BannerIsShowed = true;
            }

            // A show sent earlier may be reported only after a no-banner wish was pushed;
            // NotShowBanner could not see it yet, so it is closed here.
            if (m_ShowBannerFormList.Count > 0 && m_ShowBannerFormList[^1].NotShowBanner)
            {
                QZDebug.Log("Close banner by is not show banner");
                CloseBanner(data.mType);
            }
        }
        else if (data.mStatus == CallBackStatus.CALL_CLOSE)
        {
            if (native) DoShowNativeBanner = NativeBannerIsShowed = false;
            else DoShowBanner = BannerIsShowed = false;
        }
    }

    // The form below takes over the banner on screen, or gets back the one it wanted.
    private void HandOver(QZShowBannerData top, QZShowBannerData below)
    {
        if (top.ShowAdsType == below.ShowAdsType)
        {
            // Both count the same kind as showing. It is swapped only if the form below wished for
            // another kind and that one is ready now.
            if (top.ShowAdsType == below.TargetAdsType) return;
            if (!IsBannerReady(below.TargetAdsType, below)) return;
            CloseBanner(top.ShowAdsType);
            SendBannerShow(below.TargetAdsType, below);
            below.ShowAdsType = below.TargetAdsType;
            return;
        }

        // Below inherits the visible kind first, so the early returns leave its record correct. If
        // it wished for native while top shows bottom and native is not ready, it goes on with
        // bottom.
        if (!below.NotShowBanner) below.ShowAdsType = top.ShowAdsType;
        if (top.ShowAdsType == below.TargetAdsType) return;
        if (below.NotShowBanner)
        {
            if (!top.NotShowBanner) CloseBanner(top.ShowAdsType);
            return;
        }

        bool ready = IsBannerReady(below.TargetAdsType, below);
        // An unready wish keeps top's banner rather than leaving a gap. After a no-banner form
        // there is nothing to keep, so the request goes out regardless.
        if (!ready && !top.NotShowBanner) return;
        if (!top.NotShowBanner) CloseBanner(top.ShowAdsType);
        SendBannerShow(below.TargetAdsType, below);
        below.ShowAdsType = below.TargetAdsType;
    }

    private bool IsBannerReady(AdsType type, QZShowBannerData entry)
    {
        AdParam param = BannerParam(type, entry);
        string json = param.Serialization();
        // The parameter object can go back before the call because only its serialized text is
        // used from here on.
        param.Release();
        return Platform.CheckConfigAd(json);
    }

    // Banners bypass the show lock and leave no callback.
    private void SendBannerShow(AdsType type, QZShowBannerData entry)
    {
        // Raised before the bridge call, so a show report arriving during that call clears the
        // flag and is not overwritten afterwards.
        if (type == AdsType.AT_Banner_Bottom) DoShowBanner = true;
        else if (type == AdsType.AT_NativeBanner) DoShowNativeBanner = true;
        AdParam param = BannerParam(type, entry);
        string json = param.Serialization();
        param.Release();
        Platform.ShowConfigAd(json);
    }

    private void CloseBanner(AdsType type) => CloseConfigAd(type, GetBannerCpPlaceId(type));

    private AdParam BannerParam(AdsType type, QZShowBannerData entry)
    {
        AdParam param = AdParam.CreateParam();
        param.mType = (int)type;
        param.mCpPlaceId = GetBannerCpPlaceId(type);
        param.mGameCount = entry.GameCount;
        param.mRoundCount = entry.RoundCount;
        param.mStage = entry.Stage;
        return param;
    }
}
