using Numbrick.Data.DataTables;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Framework.Sound;

namespace Numbrick.Data;

public static partial class SoundExtension
{
    /// <summary>Clips loaded for audio sources their callers own, by asset name.</summary>
    public static Dictionary<string, IAudioClip> ClipDictionary => s_State.ClipDictionary;

    /// <summary>
    /// Sets the sound id's clip, loop and volume on a caller's audio source, playing it when <paramref name="isPlay"/>
    /// (once its clip is loaded), and routes the source to the "Sound" group. An unknown id only routes it.
    /// </summary>
    public static void PlaySoundById(this SoundComponent soundComponent, int soundId, AudioSource audioSource, bool isPlay, bool isLoop, object? userData)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        // Routed first, so a clip that is cached already plays at once.
        soundComponent.RouteToGroup(audioSource, SoundGroupName);
        QZSoundInfo? row = GetSoundInfoById(soundId);
        if (row is not null)
        {
            var parameters = new PlaySoundParams { Loop = isLoop, VolumeInSoundGroup = row.Volume };
            string asset = s_State.AssetNames[soundId];
            if (ClipDictionary.TryGetValue(asset, out IAudioClip? clip))
            {
                SetAudioClip(audioSource, clip, parameters, isPlay);
            }
            else
            {
                soundComponent.LoadAudioClip(asset, SoundLoadPriority, loaded =>
                {
                    if (!ClipDictionary.TryAdd(asset, loaded)) loaded = ClipDictionary[asset];
                    if (!audioSource.IsDestroyed) SetAudioClip(audioSource, loaded, parameters, isPlay);
                });
            }
        }
    }

    /// <summary>Gives the source the clip and the parameters' loop, pitch and volume, its priority 128 above theirs; plays it when asked.</summary>
    public static void SetAudioClip(AudioSource audioSource, IAudioClip clip, PlaySoundParams playSoundParams, bool isPlay)
    {
        audioSource.Clip = clip;
        audioSource.Priority = playSoundParams.Priority + 128;
        audioSource.Loop = playSoundParams.Loop;
        audioSource.Pitch = playSoundParams.Pitch;
        audioSource.Volume = playSoundParams.VolumeInSoundGroup;
        if (isPlay) audioSource.Play();
    }
}
