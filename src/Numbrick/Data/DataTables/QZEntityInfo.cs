namespace Numbrick.Data.DataTables;

/// <summary>An entity template by id.</summary>
public sealed class QZEntityInfo : DataRowBase
{
    /// <summary>Entity template name.</summary>
    public string AssetName { get; private set; } = string.Empty;

    protected override void ReadColumns(IRowReader reader)
    {
        AssetName = reader.ReadString(nameof(AssetName));
    }
}
