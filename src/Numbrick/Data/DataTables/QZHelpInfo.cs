namespace Numbrick.Data.DataTables;

/// <summary>A page of the help popup.</summary>
public sealed class QZHelpInfo : DataRowBase
{
    /// <summary>1 prop help page, 2 game help page; other values are skipped.</summary>
    public int Group { get; private set; }

    public int PropId { get; private set; }

    public string Desc { get; private set; } = string.Empty;

    protected override void ReadColumns(IRowReader reader)
    {
        Group = reader.ReadInt(nameof(Group));
        PropId = reader.ReadInt(nameof(PropId));
        Desc = reader.ReadString(nameof(Desc));
    }
}
