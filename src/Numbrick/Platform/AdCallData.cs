using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>An advertisement request: the kind, the place id and two values the place passes through.</summary>
public sealed class AdCallData
{
    private AdCallData(AdsType adsType, string placeId, int param1, int param2)
    {
        AdsType = adsType;
        PlaceId = placeId;
        Param1 = param1;
        Param2 = param2;
    }

    public AdsType AdsType { get; }

    public string PlaceId { get; }

    public int Param1 { get; }

    public int Param2 { get; }

    public static AdCallData CreateByShow(AdsType adsType, string placeId, int param1, int param2) =>
        new(adsType, placeId ?? string.Empty, param1, param2);
}
