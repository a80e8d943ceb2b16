using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The answer to an advertisement request.</summary>
public sealed class AdResultsData
{
    public AdResultsData(AdsType adsType, string placeId, CallBackStatus status)
    {
        AdsType = adsType;
        PlaceId = placeId;
        Status = status;
    }

    public AdsType AdsType { get; }

    public string PlaceId { get; }

    public CallBackStatus Status { get; }

    /// <summary>The advertisement was watched to its end: the place grants its reward.</summary>
    public bool IsSuccess => Status == CallBackStatus.CALL_SUCCESS;

    public static AdResultsData Failed(AdCallData request) => new(request.AdsType, request.PlaceId, CallBackStatus.CALL_FALIED);
}
