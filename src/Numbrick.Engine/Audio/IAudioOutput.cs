namespace Numbrick.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. The desktop host implements it over MonoGame; where no audio device
/// exists the host hands out <see cref="SilentAudioOutput"/> instead. All calls come from the frame loop.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False for the silent stand-in.</summary>
    bool IsAvailable { get; }

    /// <summary>Decodes a WAV file into a playable clip; null (with a log line) when the bytes are not a WAV the device can play.</summary>
    IAudioClip? CreateClip(string name, byte[] wavBytes);

    /// <summary>Starts a voice; the returned voice is owned by the caller until it stops.</summary>
    IAudioVoice Play(IAudioClip clip, bool loop, float volume, float pitch);

    /// <summary>Pauses every playing voice (the application lost focus).</summary>
    void PauseAll();

    void ResumeAll();
}
