namespace Numbrick.Data.DataTables;

/// <summary>An item that rewards and shops hand out.</summary>
public sealed class QZItemInfo : DataRowBase
{
    /// <summary>Item kind.</summary>
    public int ItemType { get; private set; }

    /// <summary>The item's id within its kind (prop id, skin id).</summary>
    public int GId { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        ItemType = reader.ReadInt(nameof(ItemType));
        GId = reader.ReadInt(nameof(GId));
    }
}
