namespace Numbrick.Data.DataTables;

/// <summary>A scene and its background music.</summary>
public sealed class QZSceneInfo : DataRowBase
{
    /// <summary>Scene name.</summary>
    public string AssetName { get; private set; } = string.Empty;

    /// <summary>Sound id.</summary>
    public int BackgroundMusicId { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        AssetName = reader.ReadString(nameof(AssetName));
        BackgroundMusicId = reader.ReadInt(nameof(BackgroundMusicId));
    }
}
