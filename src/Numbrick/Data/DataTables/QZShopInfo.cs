/*
 * Holds one shop entry as seven integers, read in file order from an IRowReader.
 */
namespace Numbrick.Data.DataTables;

/// <summary>A shop entry.</summary>
public sealed class QZShopInfo : DataRowBase
{
    public int Order { get; private set; }

    public int BallSkinId { get; private set; }

    public int ShowGem { get; private set; }

    /// <summary>Price.</summary>
    public int Gem { get; private set; }

    /// <summary>Advertisements needed.</summary>
    public int WatchedAd { get; private set; }

    /// <summary>Length of a trial.</summary>
    public int TryTime { get; private set; }

    /// <summary>Shop entry kind.</summary>
    public int Type { get; private set; }

    /// <summary>
    /// An empty text cell throws rather than reading as 0, so all seven must be filled. Under the
    /// Standard layout Order is cell 3 and Type is cell 9; later cells go unread.
    /// </summary>
    protected override void ReadColumns(IRowReader reader)
    {
        Order = reader.ReadInt(nameof(Order));
        BallSkinId = reader.ReadInt(nameof(BallSkinId));
        ShowGem = reader.ReadInt(nameof(ShowGem));
        Gem = reader.ReadInt(nameof(Gem));
        WatchedAd = reader.ReadInt(nameof(WatchedAd));
        TryTime = reader.ReadInt(nameof(TryTime));
        Type = reader.ReadInt(nameof(Type));
    }
}
