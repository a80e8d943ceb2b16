namespace Numbrick.Data.DataTables;

/// <summary>A tip shown in the cannon mode.</summary>
public sealed class QZCannonTipsInfo : DataRowBase
{
    public int StageId { get; private set; }

    public string Image { get; private set; } = string.Empty;

    /// <summary>Dictionary key of the tip text.</summary>
    public string DescKey { get; private set; } = string.Empty;

    protected override void ReadColumns(IRowReader reader)
    {
        StageId = reader.ReadInt(nameof(StageId));
        Image = reader.ReadString(nameof(Image));
        DescKey = reader.ReadString(nameof(DescKey));
    }
}
