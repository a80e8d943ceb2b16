/*
 * Holds one gift bag as two texts and two integers, read in file order.
 */
namespace Numbrick.Data.DataTables;

/// <summary>A gift bag offered in the shop.</summary>
public sealed class QZShopGiftBagInfo : DataRowBase
{
    /// <summary>Reward-list cell.</summary>
    public string Rewards { get; private set; } = string.Empty;

    public int ShowGem { get; private set; }

    public int Gem { get; private set; }

    public string Discount { get; private set; } = string.Empty;

    protected override void ReadColumns(IRowReader reader)
    {
        // Taken as plain text, not split as ReadIntList would do; in text form an empty cell is
        // accepted, while a missing one throws.
        Rewards = reader.ReadString(nameof(Rewards));
        ShowGem = reader.ReadInt(nameof(ShowGem));
        Gem = reader.ReadInt(nameof(Gem));
        Discount = reader.ReadString(nameof(Discount));
    }
}
