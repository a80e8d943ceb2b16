using Microsoft.Xna.Framework.Audio;
using Numbrick.Engine.Audio;

namespace Numbrick.Desktop.Audio;

/// <summary>One playing sound effect instance.</summary>
internal sealed class MonoGameAudioVoice(SoundEffectInstance instance) : IAudioVoice
{
    private bool m_Stopped;

    /// <summary>Paused by the output's <c>PauseAll</c> rather than by the owner, so <c>ResumeAll</c> restarts it.</summary>
    public bool PausedByOutput { get; set; }

    public float Volume
    {
        get => instance.Volume;
        set => instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsPlaying => !m_Stopped && instance.State == SoundState.Playing;

    /// <summary>True once the voice has ended or been stopped; the output then lets go of it.</summary>
    public bool IsFinished => m_Stopped || (instance.State == SoundState.Stopped && !PausedByOutput);

    public void Pause()
    {
        if (!m_Stopped) instance.Pause();
    }

    public void Resume()
    {
        if (!m_Stopped) instance.Resume();
    }

    public void Stop()
    {
        if (m_Stopped) return;
        m_Stopped = true;
        instance.Stop();
        instance.Dispose();
    }
}
