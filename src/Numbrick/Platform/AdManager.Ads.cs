using Numbrick.Core;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Platform;

// Until the platform bridge carries advertisements, nothing is ever ready: a request is answered as failed and
// banners do nothing, so every screen takes its no-advertisement path.
public sealed partial class AdManager
{
    /// <summary>True when an advertisement of the kind is ready at the place.</summary>
    public bool IsReadyByAD(AdsType adsType, string placeId) => false;

    /// <summary>Requests an advertisement; the callback always gets an answer (a failure here).</summary>
    public void ShowAd(AdCallData request, Action<AdResultsData>? callback)
    {
        ArgumentNullException.ThrowIfNull(request);
        Log.Info($"Advertisement {request.AdsType} at \"{request.PlaceId}\" is not available.");
        callback?.Invoke(AdResultsData.Failed(request));
    }

    public void ShowBannerAd()
    {
    }

    public void CloseBannerAd()
    {
    }
}
