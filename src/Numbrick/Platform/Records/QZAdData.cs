using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// The native layer's answer about an advertisement; routed to the callback kept under "AD_" + <see cref="mPlaceId"/>.
/// <see cref="mRequestSerial"/> is the show request the answer belongs to, when the bridge tells it (the simulated
/// platform does); 0, as in an answer without the member, belongs to the newest request of the place.
/// </summary>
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
    public int mRequestSerial;
}
