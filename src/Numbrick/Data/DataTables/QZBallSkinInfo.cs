namespace Numbrick.Data.DataTables;

/// <summary>A ball skin: its sizes in the shop, on the launcher and in play, and its sprite.</summary>
public sealed class QZBallSkinInfo : DataRowBase
{
    /// <summary>Scale of the skin image in the shop.</summary>
    public float ShopSize { get; private set; }

    /// <summary>Scale of the skin on the launcher.</summary>
    public float IconSize { get; private set; }

    /// <summary>Radius of a ball's collider.</summary>
    public float BodySize { get; private set; }

    public int ShopShowSize { get; private set; }

    /// <summary>Sprite name of the skin in the ball atlas.</summary>
    public string NormalAsset { get; private set; } = string.Empty;

    protected override void ReadColumns(IRowReader reader)
    {
        ShopSize = reader.ReadFloat(nameof(ShopSize));
        IconSize = reader.ReadFloat(nameof(IconSize));
        BodySize = reader.ReadFloat(nameof(BodySize));
        ShopShowSize = reader.ReadInt(nameof(ShopShowSize));
        NormalAsset = reader.ReadString(nameof(NormalAsset));
    }
}
