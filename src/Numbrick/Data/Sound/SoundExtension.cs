using System.Globalization;
using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Data.DataTables;

namespace Numbrick.Data;

/// <summary>
/// The game's sound API over the framework's sound component. Sounds and music are played by sound id (a row of
/// the "SoundInfo" table: asset, volume, music or sound, loop); there is one current music; mute and volume per
/// group are kept in the registry's settings as "Setting.{group}Muted" and "Setting.{group}Volume". Sound files
/// are WAV. Main thread only.
/// </summary>
/// <remarks>Test hook: <see cref="ResetState"/> forgets the rows and the current music.</remarks>
public static partial class SoundExtension
{
    public const string MusicGroupName = SoundComponent.MusicGroupName;
    public const string SoundGroupName = SoundComponent.SoundGroupName;
    public const string UISoundGroupName = SoundComponent.UISoundGroupName;

    public const string SoundGroupMuted = "Setting.{0}Muted";
    public const string SoundGroupVolume = "Setting.{0}Volume";

    /// <summary>The format of the shipped sound files.</summary>
    public const string SoundAssetFormat = "wav";

    public const float FadeVolumeDuration = 1.0f;

    private const int MusicType = 1;
    private const int SoundType = 2;
    private const int SoundLoadPriority = 30;
    private const int MusicLoadPriority = 20;
    private const int MusicPlayPriority = 64;
    private const float MusicFadeInSeconds = 1f;

    // The current game's rows, music and reused texts and parameters (its context holds them).
    private static SoundState s_State => GameEntryBase.Context.GetOrAdd<SoundState>();

    /// <summary>The sound id of the current (or last requested) music.</summary>
    public static int MusicInfoId => s_State.MusicInfoId;

    /// <summary>Test hook: forgets the sound rows and the current music.</summary>
    public static void ResetState() => s_State.Reset();

    /// <summary>The row of the sound id, or null. The rows are read from the sound table on the first lookup.</summary>
    public static QZSoundInfo? GetSoundInfoById(int soundId)
        => SoundInfos() is { } rows && rows.TryGetValue(soundId, out QZSoundInfo? row) ? row : null;

    /// <summary>The sound rows by id, read from the sound table on first use; null while the table is not loaded.</summary>
    private static Dictionary<int, QZSoundInfo>? SoundInfos()
    {
        SoundState state = s_State;
        if (state.SoundInfos is not null) return state.SoundInfos;
        IReadOnlyList<QZSoundInfo> rows = GameTables.GetAll<QZSoundInfo>();
        // An empty table is not kept, so a lookup before the tables are loaded does not freeze the map empty.
        if (rows.Count == 0) return null;
        var infos = new Dictionary<int, QZSoundInfo>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            infos[rows[i].Id] = rows[i];
            state.AssetNames[rows[i].Id] = GetSoundAsset(rows[i].AssetName);
        }
        state.SoundInfos = infos;
        return infos;
    }

    /// <summary>Plays the sound id: a sound row in the "Sound" group, a music row as the current music; other rows play nothing.</summary>
    public static int? PlaySound(this SoundComponent soundComponent, int soundId)
    {
        QZSoundInfo? row = GetSoundInfoById(soundId);
        if (row is null) return null;
        return row.Type switch
        {
            SoundType => soundComponent.PlaySoundById(soundId, row.Loop, SoundGroupName, null),
            MusicType => soundComponent.PlayMusic(soundId, null),
            _ => null,
        };
    }

    /// <summary>
    /// Loads the clip of every sound row (not the music) ahead of play, so a hit, praise or blast never loads its
    /// clip mid-match. Nothing while the sound table is not loaded.
    /// </summary>
    public static void PreloadSounds(this SoundComponent soundComponent)
    {
        Dictionary<int, QZSoundInfo>? rows = SoundInfos();
        if (rows is null) return;
        foreach (KeyValuePair<int, QZSoundInfo> row in rows)
        {
            if (row.Value.Type == SoundType) soundComponent.PreloadSound(s_State.AssetNames[row.Key], SoundLoadPriority);
        }
    }

    /// <summary>Plays the row's asset in the group unless the group is muted in the settings or the row is missing.</summary>
    public static int? PlaySoundById(this SoundComponent soundComponent, int soundId, bool isLoop, string groupName, object? userData)
    {
        if (GetStoredMute(groupName)) return null;
        QZSoundInfo? row = GetSoundInfoById(soundId);
        if (row is null) return null;

        PlaySoundParams parameters = Params(isLoop, row.Volume, priority: 0, fadeInSeconds: 0f, pitch: 1f);
        return soundComponent.PlaySound(s_State.AssetNames[soundId], groupName, SoundLoadPriority, parameters, userData);
    }

    public static int? PlayUISound(this SoundComponent soundComponent, int soundId, bool isLoop, object? userData)
        => soundComponent.PlaySoundById(soundId, isLoop, UISoundGroupName, userData);

    /// <summary>
    /// Makes the music id the current music, fading in over 1 s. While music is muted in the settings nothing
    /// happens: the previous music stays current and remembered.
    /// </summary>
    public static int? PlayMusic(this SoundComponent soundComponent, int musicId, object? userData)
    {
        if (GetStoredMute(MusicGroupName)) return null;

        soundComponent.StopMusic();
        s_State.MusicInfoId = musicId;
        QZSoundInfo? row = GetSoundInfoById(musicId);
        if (row is null) return null;

        PlaySoundParams parameters = Params(loop: true, row.Volume, MusicPlayPriority, MusicFadeInSeconds, pitch: 1f);
        s_State.MusicSerialId = soundComponent.PlaySound(s_State.AssetNames[musicId], MusicGroupName, MusicLoadPriority, parameters, userData);
        return s_State.MusicSerialId;
    }

    /// <summary>Plays the remembered music id again.</summary>
    public static int? RestPlayMusic(this SoundComponent soundComponent, object? userData)
        => soundComponent.PlayMusic(s_State.MusicInfoId, userData);

    /// <summary>Stops the current music at once and forgets it.</summary>
    public static void StopMusic(this SoundComponent soundComponent)
    {
        if (s_State.MusicSerialId is not int serialId) return;
        soundComponent.StopSound(serialId);
        s_State.MusicInfoId = 0;
        s_State.MusicSerialId = null;
    }

    public static bool IsPlayingMusic(this SoundComponent soundComponent) => s_State.MusicSerialId.HasValue;

    /// <summary>Stops the sound of <paramref name="serialId"/> and clears the id; false when there is none.</summary>
    public static bool StopSound(this SoundComponent soundComponent, ref int? serialId)
    {
        if (serialId is not int id) return false;
        serialId = null;
        return soundComponent.StopSound(id);
    }

    /// <summary>
    /// Silences every group and halts the current music (it stays current and restarts from its beginning on
    /// <see cref="ResumeSound"/>).
    /// </summary>
    public static void PauseMusic(this SoundComponent soundComponent)
    {
        if (s_State.MusicSerialId is int serialId) soundComponent.StopSound(serialId);
        IReadOnlyList<SoundGroup> groups = soundComponent.GetAllSoundGroups();
        for (int i = 0; i < groups.Count; i++) soundComponent.SetVolume(groups[i].Name, 0f);
    }

    /// <summary>
    /// Gives every group back the volume the player stored (full volume when none is stored) and restarts the
    /// current music.
    /// </summary>
    public static void ResumeSound(this SoundComponent soundComponent)
    {
        IReadOnlyList<SoundGroup> groups = soundComponent.GetAllSoundGroups();
        for (int i = 0; i < groups.Count; i++) soundComponent.SetVolume(groups[i].Name, GetStoredVolume(groups[i].Name));
        if (s_State.MusicSerialId.HasValue) soundComponent.PlayMusic(s_State.MusicInfoId, null);
    }

    public static int PlaySpecialSound(this SoundComponent soundComponent, string assetName, float pitch, float volume, bool isLoop)
    {
        PlaySoundParams parameters = Params(isLoop, volume, priority: 0, fadeInSeconds: 0f, pitch);
        return soundComponent.PlaySound(GetSoundAsset(assetName), SoundGroupName, SoundLoadPriority, parameters);
    }

    /// <summary>The asset of a sound row's bare asset name.</summary>
    public static string GetSoundAsset(string assetName) => AssetUtility.GetSoundAsset(assetName, SoundAssetFormat);

    private static PlaySoundParams Params(bool loop, float volume, int priority, float fadeInSeconds, float pitch)
    {
        PlaySoundParams reused = s_State.Params;
        reused.Loop = loop;
        reused.VolumeInSoundGroup = volume;
        reused.Priority = priority;
        reused.FadeInSeconds = fadeInSeconds;
        reused.Pitch = pitch;
        reused.SpatialBlend = 0f;
        return reused;
    }

    private static bool GetStoredMute(string groupName)
        => GameEntryBase.Setting?.GetBool(MutedKey(groupName)) ?? false;

    private static float GetStoredVolume(string groupName)
        => GameEntryBase.Setting?.GetFloat(VolumeKey(groupName), 1f) ?? 1f;

    /// <summary>"Setting.{group}Muted".</summary>
    public static string MutedKey(string groupName) => Key(s_State.MutedKeys, SoundGroupMuted, groupName);

    /// <summary>"Setting.{group}Volume".</summary>
    public static string VolumeKey(string groupName) => Key(s_State.VolumeKeys, SoundGroupVolume, groupName);

    private static string Key(Dictionary<string, string> cache, string format, string groupName)
    {
        if (cache.TryGetValue(groupName, out string? key)) return key;
        key = string.Format(CultureInfo.InvariantCulture, format, groupName);
        cache.Add(groupName, key);
        return key;
    }

    private static SettingComponent? Settings(string operation)
    {
        SettingComponent? settings = GameEntryBase.Setting;
        if (settings is null) QZDebug.Error($"SoundExtension.{operation}: the settings component is not registered; the change is not kept.");
        return settings;
    }
}
