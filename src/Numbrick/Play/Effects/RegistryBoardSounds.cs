using Numbrick.Core;
using Numbrick.Shell;

namespace Numbrick.Play.Effects;

/// <summary>The board's sounds through the registry's sound component, looked up at each sound (none before it is set).</summary>
public sealed class RegistryBoardSounds : IBoardSounds
{
    public void PlaySound(int soundId) => GameEntryBase.Sound?.PlaySound(soundId);
}
