namespace Numbrick.Meta;

/// <summary>The saved skin shop ("ShopData"): owned skins, advertisement counts, tries and the skin a try replaced.</summary>
public sealed class ShopUseData
{
    /// <summary>Shop ids of owned skins in order of acquisition.</summary>
    public List<int>? BuyBallIds { get; set; }

    public List<ShopAdData>? ShopAdDatas { get; set; }

    public List<ShopTryData>? ShopTryDatas { get; set; }

    /// <summary>The skin on try now; 0 when none.</summary>
    public int TryBallId { get; set; }

    /// <summary>The skin to go back to when the try ends; 0 when none.</summary>
    public int LastSelectBallId { get; set; }
}
