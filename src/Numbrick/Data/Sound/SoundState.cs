using Numbrick.Engine.Audio;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Data.DataTables;

namespace Numbrick.Data;

/// <summary>
/// What <see cref="SoundExtension"/> keeps for one game: the sound rows and their asset names, the current music,
/// and the texts and parameters reused by every play call (the sound component copies the parameters). Held by the
/// game's context.
/// </summary>
public sealed class SoundState
{
    public PlaySoundParams Params { get; } = new();

    public Dictionary<string, string> MutedKeys { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> VolumeKeys { get; } = new(StringComparer.Ordinal);

    public Dictionary<int, string> AssetNames { get; } = new();

    public Dictionary<int, QZSoundInfo>? SoundInfos { get; set; }

    public int? MusicSerialId { get; set; }

    public int MusicInfoId { get; set; }

    /// <summary>Clips loaded for audio sources their callers own, by asset name.</summary>
    public Dictionary<string, IAudioClip> ClipDictionary { get; } = new(StringComparer.Ordinal);

    public void Reset()
    {
        SoundInfos = null;
        AssetNames.Clear();
        MusicSerialId = null;
        MusicInfoId = 0;
    }
}
