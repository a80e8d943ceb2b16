namespace Numbrick.Engine.Audio;

/// <summary>A decoded sound, shared by every voice that plays it.</summary>
public interface IAudioClip
{
    string Name { get; }

    /// <summary>Length in seconds.</summary>
    float Duration { get; }
}
