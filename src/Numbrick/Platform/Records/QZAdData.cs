using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The native layer's answer about an advertisement; routed to the callback kept under "AD_" + <see cref="mPlaceId"/>.</summary>
public sealed class QZAdData : QZModelBase
{
    public AdsType mType;
    public CallBackStatus mStatus;
    public string adUnitId = "";
    public string adSourceName = "";
    public string adSourceId = "";
    public string ecpm = "";
    public string mPlaceId = "";
    public string mErrorCode = "";
    public string mErrorMessage = "";
}
