using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>An advertisement request of a screen: the kind, the place id and a screen position (never forwarded).</summary>
public sealed class AdCallData
{
    private AdCallData(AdsType adsType, string placeId, int px, int py)
    {
        AdsType = adsType;
        PlaceId = placeId;
        Px = px;
        Py = py;
    }

    public AdsType AdsType { get; }

    public string PlaceId { get; }

    public int Px { get; }

    public int Py { get; }

    public static AdCallData CreateByShow(AdsType adsType, string placeId, int px, int py) =>
        new(adsType, placeId ?? string.Empty, px, py);
}
