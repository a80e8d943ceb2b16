namespace Numbrick.Data.DataTables;

/// <summary>A player-data counter.</summary>
public sealed class QZPlayerDataInfo : DataRowBase
{
    /// <summary>The counter kind that adding a value matches.</summary>
    public int DataType { get; private set; }

    /// <summary>How the counter is saved.</summary>
    public int SaveType { get; private set; }

    /// <summary>When the counter is reset.</summary>
    public int ResetType { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        DataType = reader.ReadInt(nameof(DataType));
        SaveType = reader.ReadInt(nameof(SaveType));
        ResetType = reader.ReadInt(nameof(ResetType));
    }
}
