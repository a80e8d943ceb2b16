using Numbrick.Core;
using Numbrick.Data;

namespace Numbrick.Play.Sounds;

/// <summary>
/// Plays through the registry's sound component with the player's stored mute; nothing while no sound component
/// is registered.
/// </summary>
public sealed class ShellPlaySounds : IPlaySounds
{
    public static readonly ShellPlaySounds Shared = new();

    private ShellPlaySounds()
    {
    }

    public void PlaySound(int soundId) => GameEntryBase.Sound?.PlaySound(soundId);
}
