namespace Numbrick.Engine.Audio;

/// <summary>The audio output of a machine without a sound device: clips load, voices "play" and end at once.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    // A silent voice is never playing and holds nothing worth keeping apart, so every play shares one.
    private readonly SilentVoice m_Voice = new();

    public bool IsAvailable => false;

    public IAudioClip? CreateClip(string name, byte[] wavBytes) => new SilentClip(name);

    public IAudioVoice Play(IAudioClip clip, bool loop, float volume, float pitch) => m_Voice;

    public void PauseAll() { }

    public void ResumeAll() { }

    private sealed class SilentClip(string name) : IAudioClip
    {
        public string Name { get; } = name;

        public float Duration => 0f;
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public float Volume
        {
            get => 0f;
            set { }
        }

        public bool IsPlaying => false;

        public void Pause() { }

        public void Resume() { }

        public void Stop() { }
    }
}
