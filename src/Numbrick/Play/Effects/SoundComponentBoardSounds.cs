using Numbrick.Engine.Framework.Sound;
using Numbrick.Shell;

namespace Numbrick.Play.Effects;

/// <summary>The board's sounds through the game's sound API (the sound table's rows).</summary>
public sealed class SoundComponentBoardSounds : IBoardSounds
{
    private readonly SoundComponent m_Sound;

    public SoundComponentBoardSounds(SoundComponent sound) => m_Sound = sound ?? throw new ArgumentNullException(nameof(sound));

    public void PlaySound(int soundId) => m_Sound.PlaySound(soundId);
}
