namespace Numbrick.Data.DataTables;

/// <summary>A cannon-mode reward; loaded but read by nothing.</summary>
public sealed class QZCannonRewardInfo : DataRowBase
{
    public int PropId { get; private set; }

    public int Count { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        PropId = reader.ReadInt(nameof(PropId));
        Count = reader.ReadInt(nameof(Count));
    }
}
