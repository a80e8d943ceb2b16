namespace Numbrick.Engine.Framework.Sound;

/// <summary>
/// A named channel of sounds ("Music", "Sound", "UISound") with its own mute and volume and a cap on sounds
/// playing at once. Change mute and volume through the <see cref="SoundComponent"/>, which applies them at once.
/// </summary>
public sealed class SoundGroup
{
    internal readonly List<PlayingSound> Playing = new();

    internal SoundGroup(string name, int agentCount)
    {
        Name = name;
        AgentCount = agentCount;
    }

    public string Name { get; }

    /// <summary>How many sounds of the group may play at once.</summary>
    public int AgentCount { get; }

    public bool Mute { get; internal set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; internal set; } = 1f;

    public int PlayingCount => Playing.Count;

    /// <summary>Sounds dropped so far because every agent of the group was playing one it would not replace.</summary>
    public int DroppedCount { get; internal set; }
}
