namespace Numbrick.Data.DataTables;

/// <summary>A sound or a music by sound id.</summary>
public sealed class QZSoundInfo : DataRowBase
{
    public string AssetName { get; private set; } = string.Empty;

    public float Volume { get; private set; }

    /// <summary>1 music, 2 sound; other values are not played.</summary>
    public int Type { get; private set; }

    public int Priority { get; private set; }

    public bool Loop { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        AssetName = reader.ReadString(nameof(AssetName));
        Volume = reader.ReadFloat(nameof(Volume));
        Type = reader.ReadInt(nameof(Type));
        Priority = reader.ReadInt(nameof(Priority));
        Loop = reader.ReadBool(nameof(Loop));
    }
}
