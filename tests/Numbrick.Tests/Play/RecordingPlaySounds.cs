/*
 * Logs played sound ids in order, repeats included, so Count gives plays per id.
 */
using Numbrick.Play.Sounds;

namespace Numbrick.Tests.Play;

internal sealed class RecordingPlaySounds : IPlaySounds
{
    public List<int> Played { get; } = new();

    public void PlaySound(int soundId) => Played.Add(soundId);

    public int Count(int soundId) => Played.Count(id => id == soundId);
}
