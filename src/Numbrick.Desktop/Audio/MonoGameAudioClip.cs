using Microsoft.Xna.Framework.Audio;
using Numbrick.Engine.Audio;

namespace Numbrick.Desktop.Audio;

/// <summary>A decoded WAV held as a MonoGame sound effect.</summary>
internal sealed class MonoGameAudioClip(string name, SoundEffect effect) : IAudioClip
{
    public string Name { get; } = name;

    public float Duration => (float)Effect.Duration.TotalSeconds;

    public SoundEffect Effect { get; } = effect;
}
