/*
 * Holds one row of stamina settings as seven integers, copied in file order from an IRowReader.
 */
namespace Numbrick.Data.DataTables;

/// <summary>Stamina rules.</summary>
public sealed class QZStaminaInfo : DataRowBase
{
    public int InitValue { get; private set; }

    public int MaxValue { get; private set; }

    /// <summary>
    /// A whole number: the text reader rejects a fraction such as 7.5.
    /// </summary>
    public int AddStaminaMinutes { get; private set; }

    /// <summary>Gems for a purchase.</summary>
    public int CostGem { get; private set; }

    /// <summary>Stamina per purchase.</summary>
    public int BuyValue { get; private set; }

    /// <summary>Stamina per advertisement.</summary>
    public int AdValue { get; private set; }

    /// <summary>Stamina taken per match.</summary>
    public int AllCost { get; private set; }

    /// <summary>
    /// The bake to binary replays this same sequence, so reordering or adding a read changes both
    /// file forms, and tables baked earlier must be baked again.
    /// </summary>
    protected override void ReadColumns(IRowReader reader)
    {
        InitValue = reader.ReadInt(nameof(InitValue));
        MaxValue = reader.ReadInt(nameof(MaxValue));
        AddStaminaMinutes = reader.ReadInt(nameof(AddStaminaMinutes));
        CostGem = reader.ReadInt(nameof(CostGem));
        BuyValue = reader.ReadInt(nameof(BuyValue));
        AdValue = reader.ReadInt(nameof(AdValue));
        AllCost = reader.ReadInt(nameof(AllCost));
    }
}
