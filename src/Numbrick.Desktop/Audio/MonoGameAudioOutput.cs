using Microsoft.Xna.Framework.Audio;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Audio;

/// <summary>
/// Plays WAV clips through MonoGame. Use <see cref="Create"/>: it checks that a device answers and hands out
/// <see cref="SilentAudioOutput"/> otherwise.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput
{
    private static readonly SilentAudioOutput s_Silent = new();
    private readonly List<MonoGameAudioVoice> m_Voices = new();

    private MonoGameAudioOutput()
    {
    }

    public bool IsAvailable => true;

    /// <summary>
    /// Opens the device by playing a few silent samples at zero volume. MonoGame throws on first use when no
    /// device exists (<see cref="NoAudioHardwareException"/> or a native error), so the probe catches everything
    /// and the game falls back to silence with one log line.
    /// </summary>
    public static IAudioOutput Create()
    {
        try
        {
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
            instance.Play();
            instance.Stop();
            return new MonoGameAudioOutput();
        }
        catch (Exception e)
        {
            Log.Warning($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silently.");
            return s_Silent;
        }
    }

    public IAudioClip? CreateClip(string name, byte[] wavBytes)
    {
        try
        {
            using var stream = new MemoryStream(wavBytes, writable: false);
            return new MonoGameAudioClip(name, SoundEffect.FromStream(stream));
        }
        catch (Exception e)
        {
            Log.Error($"Audio clip \"{name}\" is not a playable WAV: {e.Message}");
            return null;
        }
    }

    /// <param name="pitch">Speed factor: 1 as recorded, 2 an octave up; MonoGame allows half to double.</param>
    public IAudioVoice Play(IAudioClip clip, bool loop, float volume, float pitch)
    {
        if (clip is not MonoGameAudioClip monoGameClip) return s_Silent.Play(clip, loop, volume, pitch);
        RemoveFinishedVoices();
        try
        {
            var instance = monoGameClip.Effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Pitch = ToOctaves(pitch);
            instance.Play();
            var voice = new MonoGameAudioVoice(instance);
            m_Voices.Add(voice);
            return voice;
        }
        catch (Exception e)
        {
            Log.Error($"Audio clip \"{clip.Name}\" could not play: {e.Message}");
            return s_Silent.Play(clip, loop, volume, pitch);
        }
    }

    public void PauseAll()
    {
        RemoveFinishedVoices();
        foreach (var voice in m_Voices)
        {
            if (!voice.IsPlaying) continue;
            voice.Pause();
            voice.PausedByOutput = true;
        }
    }

    public void ResumeAll()
    {
        foreach (var voice in m_Voices)
        {
            if (!voice.PausedByOutput) continue;
            voice.PausedByOutput = false;
            voice.Resume();
        }
    }

    private void RemoveFinishedVoices()
    {
        for (var i = m_Voices.Count - 1; i >= 0; i--)
        {
            if (!m_Voices[i].IsFinished) continue;
            m_Voices[i].Stop();
            m_Voices.RemoveAt(i);
        }
    }

    /// <summary>
    /// The engine's pitch is a speed factor (1 plays as recorded); MonoGame takes octaves from -1 to 1.
    /// </summary>
    private static float ToOctaves(float pitch) => pitch > 0f ? Math.Clamp(MathF.Log2(pitch), -1f, 1f) : 0f;
}
