using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>One shop entry: its shop row and the skin row at the same table position.</summary>
public sealed class ShopUIData
{
    public ShopUIData(QZShopInfo info, QZBallSkinInfo? skinInfo)
    {
        Info = info;
        SkinInfo = skinInfo;
    }

    public QZShopInfo Info { get; }

    public QZBallSkinInfo? SkinInfo { get; }

    /// <summary>Whether the skin is owned; the owned list arrives with the meta game.</summary>
    public bool Purchased { get; set; }
}
