using Numbrick.Engine.Audio;

namespace Numbrick.Engine.Framework.Sound;

/// <summary>One started sound and its fade.</summary>
internal sealed class PlayingSound
{
    public int SerialId;
    public string AssetName = "";
    public SoundGroup Group = null!;
    public IAudioVoice Voice = null!;
    public int Priority;
    public float VolumeInGroup;

    /// <summary>0 (silent) to 1 (full), moved by the fades.</summary>
    public float Fade = 1f;

    public float FadeInSeconds;

    /// <summary>Above 0 while fading out; the sound stops when <see cref="Fade"/> reaches 0.</summary>
    public float FadeOutSeconds;

    public float EffectiveVolume => Group.Mute ? 0f : Group.Volume * VolumeInGroup * Fade;
}
