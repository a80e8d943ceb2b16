using Numbrick.Engine.Audio;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.Sound;

/// <summary>
/// A sound player owned by its object rather than by the sound component: one clip, played and stopped by its
/// owner, under the mute and volume its sound group had when it started. It plays nothing until the sound
/// component routes it to a group, and stops when its object is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioOutput? m_Output;
    private IAudioVoice? m_Voice;

    public IAudioClip? Clip { get; set; }

    /// <summary>Kept for callers that rank their sources; the desktop output plays every voice it is given.</summary>
    public int Priority { get; set; } = 128;

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    /// <summary>0 to 1, multiplied with the group's volume.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The group whose mute and volume the source plays under; none until it is routed.</summary>
    public SoundGroup? OutputGroup { get; private set; }

    public bool IsPlaying => m_Voice?.IsPlaying ?? false;

    public void Play()
    {
        Stop();
        if (Clip is null || m_Output is null || OutputGroup is null) return;
        float volume = OutputGroup.Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * OutputGroup.Volume;
        m_Voice = m_Output.Play(Clip, Loop, volume, Pitch);
    }

    public void Stop()
    {
        m_Voice?.Stop();
        m_Voice = null;
    }

    internal void Route(IAudioOutput output, SoundGroup group)
    {
        m_Output = output;
        OutputGroup = group;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
