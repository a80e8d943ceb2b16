using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>One shop entry: its shop row, the skin row at the same table position and its saved counts.</summary>
public sealed class ShopUIData
{
    public ShopUIData(QZShopInfo info, QZBallSkinInfo? skinInfo, ShopAdData shopAdData, ShopTryData shopTryData)
    {
        Info = info;
        SkinInfo = skinInfo;
        ShopAdData = shopAdData;
        ShopTryData = shopTryData;
    }

    public QZShopInfo Info { get; }

    public QZBallSkinInfo? SkinInfo { get; }

    /// <summary>The record's entry, shared with it: changing it changes what is saved.</summary>
    public ShopAdData ShopAdData { get; }

    /// <summary>The record's entry, shared with it.</summary>
    public ShopTryData ShopTryData { get; }

    /// <summary>The skin is owned.</summary>
    public bool Purchased { get; set; }

    /// <summary>The skin id the entry sells (the skin row's, else the shop row's).</summary>
    public int SkinId => SkinInfo?.Id ?? Info.BallSkinId;
}
