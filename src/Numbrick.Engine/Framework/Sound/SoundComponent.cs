using Numbrick.Engine.Audio;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Engine.Framework.Sound;

/// <summary>
/// Plays sounds by asset name in named groups, over the host's <see cref="IAudioOutput"/>. Clips are WAV assets
/// loaded once through the <see cref="ResourceComponent"/> and cached by name. Each <see cref="Update"/> advances
/// the fades by real time (audio is not slowed by the game's time scale), applies group mute and volume, and
/// forgets sounds that ended.
/// </summary>
public sealed class SoundComponent : FrameworkComponent
{
    public const string MusicGroupName = "Music";
    public const string SoundGroupName = "Sound";
    public const string UISoundGroupName = "UISound";
    public const int DefaultAgentCount = 8;

    private readonly ResourceComponent m_Resources;
    private readonly IAudioOutput m_Output;
    private readonly List<SoundGroup> m_Groups = new();
    private readonly Dictionary<string, IAudioClip> m_Clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PendingSound> m_Loading = new();

    // Sounds start per brick hit; their records are reused once they end, so a cached clip plays without allocating.
    private readonly Stack<PlayingSound> m_FreeSounds = new();
    private static readonly PlaySoundParams s_DefaultParams = new();
    private readonly LoadAssetCallbacks m_LoadCallbacks;
    private readonly LoadAssetCallbacks m_PreloadCallbacks;
    private readonly LoadAssetCallbacks m_ClipCallbacks;
    private readonly HashSet<string> m_Preloading = new(StringComparer.Ordinal);
    private int m_LastSerialId;

    public SoundComponent(ResourceComponent resources, IAudioOutput output)
    {
        m_Resources = resources ?? throw new ArgumentNullException(nameof(resources));
        m_Output = output ?? throw new ArgumentNullException(nameof(output));
        m_LoadCallbacks = new LoadAssetCallbacks(OnClipLoaded, OnClipFailed);
        m_PreloadCallbacks = new LoadAssetCallbacks(OnClipPreloaded, OnClipPreloadFailed);
        m_ClipCallbacks = new LoadAssetCallbacks(OnSourceClipLoaded, OnSourceClipFailed);
    }

    public int SoundGroupCount => m_Groups.Count;

    /// <summary>True between <see cref="PauseAll"/> and <see cref="ResumeAll"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Adds a group; false (with a log line) when the name exists.</summary>
    public bool AddSoundGroup(string groupName, int agentCount = DefaultAgentCount)
    {
        ArgumentException.ThrowIfNullOrEmpty(groupName);
        ArgumentOutOfRangeException.ThrowIfLessThan(agentCount, 1);
        if (GetSoundGroup(groupName) is not null)
        {
            Log.Warning($"Sound group '{groupName}' already exists.");
            return false;
        }

        m_Groups.Add(new SoundGroup(groupName, agentCount));
        return true;
    }

    public bool HasSoundGroup(string groupName) => GetSoundGroup(groupName) is not null;

    public SoundGroup? GetSoundGroup(string? groupName)
    {
        if (string.IsNullOrEmpty(groupName)) return null;
        for (int i = 0; i < m_Groups.Count; i++)
        {
            if (m_Groups[i].Name == groupName) return m_Groups[i];
        }

        return null;
    }

    public IReadOnlyList<SoundGroup> GetAllSoundGroups() => m_Groups;

    /// <summary>The group's volume; 0 for an empty name or a missing group.</summary>
    public float GetVolume(string? groupName) => GetSoundGroup(groupName)?.Volume ?? 0f;

    /// <summary>Sets the group's volume (clamped to 0–1) and answers the previous one; 0 and nothing set for a missing group.</summary>
    public float SetVolume(string? groupName, float volume)
    {
        SoundGroup? group = GetSoundGroup(groupName);
        if (group is null) return 0f;

        float previous = group.Volume;
        group.Volume = Math.Clamp(volume, 0f, 1f);
        ApplyVolumes(group);
        return previous;
    }

    /// <summary>True for an empty name or a missing group, which play nothing.</summary>
    public bool IsMuted(string? groupName) => GetSoundGroup(groupName)?.Mute ?? true;

    /// <summary>Mutes or unmutes the group at once; false for a missing group.</summary>
    public bool SetMute(string? groupName, bool mute)
    {
        SoundGroup? group = GetSoundGroup(groupName);
        if (group is null) return false;

        group.Mute = mute;
        ApplyVolumes(group);
        return true;
    }

    /// <summary>
    /// Plays <paramref name="assetName"/> in the group and answers its serial id at once; the sound starts when its
    /// clip is ready (at once when cached, else when the load arrives). Failures are logged; the id then names nothing.
    /// </summary>
    public int PlaySound(string assetName, string groupName, int loadPriority = 0, PlaySoundParams? playSoundParams = null, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        int serialId = ++m_LastSerialId;
        PlaySoundParams parameters = playSoundParams ?? s_DefaultParams;
        var pending = new PendingSound(serialId, assetName, groupName, parameters.Loop, parameters.Priority,
            Math.Clamp(parameters.VolumeInSoundGroup, 0f, 1f), Math.Max(0f, parameters.FadeInSeconds), parameters.Pitch, userData);

        if (GetSoundGroup(groupName) is null)
        {
            Log.Warning($"Play sound '{assetName}' failed: sound group '{groupName}' does not exist.");
            return serialId;
        }

        if (m_Clips.TryGetValue(assetName, out IAudioClip? clip))
        {
            Start(pending, clip);
            return serialId;
        }

        // The record is boxed once per load, not per play.
        m_Loading.Add(serialId, pending);
        m_Resources.LoadAsset(assetName, typeof(byte[]), loadPriority, m_LoadCallbacks, pending);
        return serialId;
    }

    /// <summary>
    /// Loads the clip into the cache without playing it, so its first play starts at once and loads nothing in the
    /// middle of a match. Nothing happens when the clip is cached or already being preloaded.
    /// </summary>
    public void PreloadSound(string assetName, int loadPriority = 0)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (m_Clips.ContainsKey(assetName) || !m_Preloading.Add(assetName)) return;
        m_Resources.LoadAsset(assetName, typeof(byte[]), loadPriority, m_PreloadCallbacks);
    }

    public bool IsSoundCached(string assetName) => m_Clips.ContainsKey(assetName);

    /// <summary>
    /// Hands the clip of <paramref name="assetName"/> to <paramref name="onLoaded"/>: at once when cached, else when
    /// its load arrives (and it is cached then). A load that fails, or bytes that are no playable WAV, are logged and
    /// call nothing.
    /// </summary>
    public void LoadAudioClip(string assetName, int loadPriority, Action<IAudioClip> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (m_Clips.TryGetValue(assetName, out IAudioClip? cached))
        {
            onLoaded(cached);
            return;
        }
        m_Resources.LoadAsset(assetName, typeof(byte[]), loadPriority, m_ClipCallbacks, onLoaded);
    }

    /// <summary>Makes <paramref name="source"/> play under the group's mute and volume; an unknown group leaves it unrouted, with a log line.</summary>
    public bool RouteToGroup(AudioSource source, string groupName)
    {
        ArgumentNullException.ThrowIfNull(source);
        SoundGroup? group = GetSoundGroup(groupName);
        if (group is null)
        {
            Log.Warning($"Route audio source '{source.Name}' failed: sound group '{groupName}' does not exist.");
            return false;
        }
        source.Route(m_Output, group);
        return true;
    }

    public bool IsLoadingSound(int serialId) => m_Loading.ContainsKey(serialId);

    public bool IsPlayingSound(int serialId) => Find(serialId) is not null;

    /// <summary>
    /// Stops the sound, fading out over <paramref name="fadeOutSeconds"/> of real time; a sound still loading never
    /// starts. False when the id names no loading or playing sound.
    /// </summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        if (m_Loading.Remove(serialId)) return true;

        PlayingSound? sound = Find(serialId);
        if (sound is null) return false;

        if (fadeOutSeconds > 0f)
        {
            sound.FadeInSeconds = 0f;
            sound.FadeOutSeconds = fadeOutSeconds;
        }
        else
        {
            sound.Voice.Stop();
            sound.Group.Playing.Remove(sound);
            Release(sound);
        }

        return true;
    }

    public void StopAllSounds(float fadeOutSeconds = 0f)
    {
        m_Loading.Clear();
        for (int g = 0; g < m_Groups.Count; g++)
        {
            List<PlayingSound> playing = m_Groups[g].Playing;
            for (int i = playing.Count - 1; i >= 0; i--) StopSound(playing[i].SerialId, fadeOutSeconds);
        }
    }

    /// <summary>Pauses every voice (focus lost); fades wait too.</summary>
    public void PauseAll()
    {
        IsPaused = true;
        m_Output.PauseAll();
    }

    public void ResumeAll()
    {
        IsPaused = false;
        m_Output.ResumeAll();
    }

    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        if (IsPaused) return;

        for (int g = 0; g < m_Groups.Count; g++)
        {
            List<PlayingSound> playing = m_Groups[g].Playing;
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                PlayingSound sound = playing[i];
                if (!sound.Voice.IsPlaying)
                {
                    playing.RemoveAt(i);
                    Release(sound);
                    continue;
                }

                if (sound.FadeOutSeconds > 0f)
                {
                    sound.Fade -= realElapsedSeconds / sound.FadeOutSeconds;
                    if (sound.Fade <= 0f)
                    {
                        sound.Voice.Stop();
                        playing.RemoveAt(i);
                        Release(sound);
                        continue;
                    }
                }
                else if (sound.Fade < 1f)
                {
                    sound.Fade = sound.FadeInSeconds > 0f ? Math.Min(1f, sound.Fade + realElapsedSeconds / sound.FadeInSeconds) : 1f;
                }

                sound.Voice.Volume = sound.EffectiveVolume;
            }
        }
    }

    public override void Shutdown()
    {
        StopAllSounds();
        m_Clips.Clear();
        m_Preloading.Clear();
    }

    private void OnClipLoaded(string assetName, object asset, object? userData)
    {
        var pending = (PendingSound)userData!;
        if (!m_Clips.TryGetValue(assetName, out IAudioClip? clip))
        {
            clip = m_Output.CreateClip(assetName, (byte[])asset);
            if (clip is null)
            {
                m_Loading.Remove(pending.SerialId);
                Log.Warning($"Play sound '{assetName}' failed: the asset is not a playable WAV.");
                return;
            }

            m_Clips.Add(assetName, clip);
        }

        // A sound stopped while loading has left the table and never starts.
        if (m_Loading.Remove(pending.SerialId)) Start(pending, clip);
    }

    private void OnClipPreloaded(string assetName, object asset, object? userData)
    {
        m_Preloading.Remove(assetName);
        if (m_Clips.ContainsKey(assetName)) return;
        IAudioClip? clip = m_Output.CreateClip(assetName, (byte[])asset);
        if (clip is null) Log.Warning($"Preload sound '{assetName}' failed: the asset is not a playable WAV.");
        else m_Clips.Add(assetName, clip);
    }

    private void OnSourceClipLoaded(string assetName, object asset, object? userData)
    {
        if (!m_Clips.TryGetValue(assetName, out IAudioClip? clip))
        {
            clip = m_Output.CreateClip(assetName, (byte[])asset);
            if (clip is null)
            {
                Log.Warning($"Load audio clip '{assetName}' failed: the asset is not a playable WAV.");
                return;
            }
            m_Clips.Add(assetName, clip);
        }
        ((Action<IAudioClip>)userData!)(clip);
    }

    private void OnSourceClipFailed(string assetName, string path, string errorMessage, object? userData)
        => Log.Warning($"Load audio clip '{assetName}' failed: {errorMessage}");

    private void OnClipPreloadFailed(string assetName, string path, string errorMessage, object? userData)
    {
        m_Preloading.Remove(assetName);
        Log.Warning($"Preload sound '{assetName}' failed: {errorMessage}");
    }

    private void OnClipFailed(string assetName, string path, string errorMessage, object? userData)
    {
        var pending = (PendingSound)userData!;
        m_Loading.Remove(pending.SerialId);
    }

    private void Start(in PendingSound pending, IAudioClip clip)
    {
        SoundGroup? group = GetSoundGroup(pending.GroupName);
        if (group is null)
        {
            Log.Warning($"Play sound '{pending.AssetName}' failed: sound group '{pending.GroupName}' does not exist.");
            return;
        }

        if (group.Playing.Count >= group.AgentCount && !ReplaceLowestPriority(group, pending.Priority))
        {
            DropBusy(group, pending.AssetName);
            return;
        }

        PlayingSound sound = m_FreeSounds.Count > 0 ? m_FreeSounds.Pop() : new PlayingSound();
        sound.SerialId = pending.SerialId;
        sound.AssetName = pending.AssetName;
        sound.Group = group;
        sound.Priority = pending.Priority;
        sound.VolumeInGroup = pending.VolumeInGroup;
        sound.FadeInSeconds = pending.FadeInSeconds;
        sound.FadeOutSeconds = 0f;
        sound.Fade = pending.FadeInSeconds > 0f ? 0f : 1f;
        sound.Voice = m_Output.Play(clip, pending.Loop, sound.EffectiveVolume, pending.Pitch);
        group.Playing.Add(sound);
    }

    /// <summary>
    /// A full group is normal in a busy volley (a hit sound per brick): the sound is dropped and counted, and only
    /// the group's first drop of the run is logged, not one line per hit.
    /// </summary>
    private static void DropBusy(SoundGroup group, string assetName)
    {
        if (group.DroppedCount++ == 0)
        {
            Log.Info($"Sound group '{group.Name}' has no free agent: '{assetName}' and every later sound while its {group.AgentCount} agents all play are dropped, counted without a line each.");
        }
    }

    private bool ReplaceLowestPriority(SoundGroup group, int priority)
    {
        int lowest = -1;
        for (int i = 0; i < group.Playing.Count; i++)
        {
            if (lowest < 0 || group.Playing[i].Priority < group.Playing[lowest].Priority) lowest = i;
        }

        if (lowest < 0 || group.Playing[lowest].Priority >= priority) return false;

        PlayingSound replaced = group.Playing[lowest];
        replaced.Voice.Stop();
        group.Playing.RemoveAt(lowest);
        Release(replaced);
        return true;
    }

    /// <summary>Keeps an ended sound's record for the next start; it holds no voice or group meanwhile.</summary>
    private void Release(PlayingSound sound)
    {
        sound.Voice = null!;
        sound.Group = null!;
        m_FreeSounds.Push(sound);
    }

    private static void ApplyVolumes(SoundGroup group)
    {
        for (int i = 0; i < group.Playing.Count; i++) group.Playing[i].Voice.Volume = group.Playing[i].EffectiveVolume;
    }

    private PlayingSound? Find(int serialId)
    {
        for (int g = 0; g < m_Groups.Count; g++)
        {
            List<PlayingSound> playing = m_Groups[g].Playing;
            for (int i = 0; i < playing.Count; i++)
            {
                if (playing[i].SerialId == serialId) return playing[i];
            }
        }

        return null;
    }

    private readonly record struct PendingSound(
        int SerialId, string AssetName, string GroupName, bool Loop, int Priority, float VolumeInGroup, float FadeInSeconds, float Pitch, object? UserData);
}
