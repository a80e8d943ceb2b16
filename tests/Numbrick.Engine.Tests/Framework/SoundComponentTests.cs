using Numbrick.Engine.Audio;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Sound;

namespace Numbrick.Engine.Tests.Framework;

public sealed class SoundComponentTests : IDisposable
{
    private sealed class FakeClip(string name) : IAudioClip
    {
        public string Name { get; } = name;

        public float Duration => 1f;
    }

    private sealed class FakeVoice(string clip, bool loop, float pitch) : IAudioVoice
    {
        public string Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Pitch { get; } = pitch;
        public float Volume { get; set; }
        /// <summary>
        /// Nothing but Stop ends a fake voice, so a group stays full until the component itself
        /// stops something.
        /// </summary>
        public bool IsPlaying { get; set; } = true;

        public void Pause() { }

        public void Resume() { }

        public void Stop() => IsPlaying = false;
    }

    private sealed class FakeOutput : IAudioOutput
    {
        /// <summary>
        /// Holds the voices in the order they were started and keeps the stopped ones, so its count
        /// is the number of starts and not of sounds still playing.
        /// </summary>
        public readonly List<FakeVoice> Voices = new();
        public int ClipsCreated;

        public bool IsAvailable => true;

        public IAudioClip? CreateClip(string name, byte[] wavBytes)
        {
            // Counted before the content is checked, so a refused file counts as an attempt too.
            ClipsCreated++;
            // The first byte decides: RIFF is accepted, while the text of bad.wav gives null,
            // which stands for a file that cannot be played.
            return wavBytes.Length > 0 && wavBytes[0] == (byte)'R' ? new FakeClip(name) : null;
        }

        public IAudioVoice Play(IAudioClip clip, bool loop, float volume, float pitch)
        {
            var voice = new FakeVoice(clip.Name, loop, pitch) { Volume = volume };
            Voices.Add(voice);
            return voice;
        }

        public void PauseAll() { }

        public void ResumeAll() { }
    }

    /// <summary>
    /// Asset names begin with Assets/, while the files are written below the temporary folder
    /// without that prefix.
    /// </summary>
    private const string Hit = "Assets/GameMain/Sounds/hit.wav";
    private const string Music = "Assets/GameMain/Sounds/music.wav";

    private readonly TempFolder m_Assets = new();
    private readonly FakeOutput m_Output = new();
    private readonly ResourceComponent m_Resources;
    private readonly SoundComponent m_Sound;

    public SoundComponentTests()
    {
        m_Assets.Write("GameMain/Sounds/hit.wav", "RIFF");
        m_Assets.Write("GameMain/Sounds/music.wav", "RIFF");
        m_Assets.Write("GameMain/Sounds/bad.wav", "nope");
        m_Resources = new ResourceComponent(m_Assets.Path);
        m_Sound = new SoundComponent(m_Resources, m_Output);
        // Music has room for one voice and Sound for two. The tests on full groups count on these
        // numbers.
        m_Sound.AddSoundGroup(SoundComponent.MusicGroupName, 1);
        m_Sound.AddSoundGroup(SoundComponent.SoundGroupName, 2);
        m_Sound.AddSoundGroup(SoundComponent.UISoundGroupName);
    }

    public void Dispose() => m_Assets.Dispose();

    private void Frame(float seconds = 0.1f)
    {
        // The loader goes first, so that a clip it delivers can start in the same frame.
        m_Resources.Update(seconds, seconds);
        m_Sound.Update(seconds, seconds);
    }

    [Fact]
    public void SoundStartsWhenItsClipArrivesAndTheClipIsCached()
    {
        int first = m_Sound.PlaySound(Hit, "Sound", 30, new PlaySoundParams { Loop = true, VolumeInSoundGroup = 0.5f, Pitch = 1.2f });
        Assert.True(m_Sound.IsLoadingSound(first));
        Assert.Empty(m_Output.Voices);

        Frame();
        FakeVoice voice = Assert.Single(m_Output.Voices);
        Assert.True(voice.Loop);
        Assert.Equal(1.2f, voice.Pitch);
        Assert.Equal(0.5f, voice.Volume);

        int second = m_Sound.PlaySound(Hit, "Sound");
        Assert.NotEqual(first, second);
        Assert.True(m_Sound.IsPlayingSound(second)); // cached clip: no second load
        Assert.Equal(1, m_Output.ClipsCreated);
    }

    [Fact]
    public void MutedGroupIsSilencedAtOnceAndOtherGroupsPlayOn()
    {
        m_Sound.PlaySound(Hit, "Sound");
        m_Sound.PlaySound(Music, "Music");
        Frame();

        Assert.True(m_Sound.SetMute("Sound", true));
        Assert.Equal(0f, m_Output.Voices.Single(v => v.Clip == Hit).Volume);
        Assert.Equal(1f, m_Output.Voices.Single(v => v.Clip == Music).Volume);

        // A sound played into a muted group still takes a voice, started at volume 0.
        m_Sound.PlaySound(Hit, "Sound");
        Assert.Equal(0f, m_Output.Voices[^1].Volume);
        Assert.True(m_Sound.IsMuted("Sound"));
        // A group that does not exist counts as muted, although trying to mute it is refused.
        Assert.True(m_Sound.IsMuted("Nope"));
        Assert.False(m_Sound.SetMute("Nope", true));
    }

    [Fact]
    public void SetVolumeAnswersThePreviousValueAndZeroForAMissingGroup()
    {
        // A new group starts at volume 1, and each call returns the value it replaces: 1, then
        // 0.25.
        Assert.Equal(1f, m_Sound.SetVolume("Music", 0.25f));
        Assert.Equal(0.25f, m_Sound.SetVolume("Music", 0.5f));
        Assert.Equal(0f, m_Sound.SetVolume("Nope", 0.5f));
        Assert.Equal(0f, m_Sound.GetVolume(""));
    }

    [Fact]
    public void FadeInRisesAndStopWithFadeOutEndsTheVoice()
    {
        int id = m_Sound.PlaySound(Music, "Music", 20, new PlaySoundParams { Loop = true, FadeInSeconds = 1f });
        // A frame of no length delivers the clip and starts the voice without moving the fade, so
        // the volume is still 0.
        Frame(0f);
        FakeVoice voice = m_Output.Voices[0];
        Assert.Equal(0f, voice.Volume);

        Frame(0.5f);
        Assert.Equal(0.5f, voice.Volume, 3);
        Frame(0.5f);
        Assert.Equal(1f, voice.Volume, 3);

        // Fading out over 0.4 seconds from full volume gives 0.5 after 0.2 seconds. The next 0.2
        // reach zero and stop the voice, after which its id is no longer known.
        Assert.True(m_Sound.StopSound(id, 0.4f));
        Frame(0.2f);
        Assert.Equal(0.5f, voice.Volume, 3);
        Assert.True(voice.IsPlaying);
        Frame(0.2f);
        Assert.False(voice.IsPlaying);
        Assert.False(m_Sound.StopSound(id));
    }

    [Fact]
    public void SoundStoppedWhileLoadingNeverStarts()
    {
        int id = m_Sound.PlaySound(Hit, "Sound");
        // The id can be stopped before a voice exists. The frame that follows delivers the clip,
        // and it must not start.
        Assert.True(m_Sound.StopSound(id));
        Frame();
        Assert.Empty(m_Output.Voices);
    }

    [Fact]
    public void FullGroupReplacesOnlyALowerPriority()
    {
        using var log = new LogCapture();
        m_Sound.PlaySound(Music, "Music", 0, new PlaySoundParams { Priority = 5 });
        // Brings in the clip, so the two plays below are decided within their own calls.
        Frame();
        m_Sound.PlaySound(Music, "Music", 0, new PlaySoundParams { Priority = 5 });
        Assert.Single(m_Output.Voices);
        Assert.Equal(1, log.Count("no free agent"));

        // The equal priority of 5 was turned away above. A priority of 64 is higher, so the
        // playing voice is stopped and its place taken.
        m_Sound.PlaySound(Music, "Music", 0, new PlaySoundParams { Priority = 64 });
        Assert.Equal(2, m_Output.Voices.Count);
        Assert.False(m_Output.Voices[0].IsPlaying);
    }

    [Fact]
    public void ABusyGroupDropsItsSoundsQuietlyCountingThemAndLogsOnlyItsFirstDrop()
    {
        using var log = new LogCapture();
        m_Sound.PlaySound(Music, "Music");
        m_Sound.PlaySound(Hit, "Sound");
        Frame();
        // Fills the second place in Sound. With Music's one place also taken, three voices are
        // playing, and the 40 rounds below add 40 drops to each group but no voice.
        m_Sound.PlaySound(Hit, "Sound");
        for (int i = 0; i < 40; i++)
        {
            m_Sound.PlaySound(Hit, "Sound");
            m_Sound.PlaySound(Music, "Music");
            Frame();
        }

        Assert.Equal(3, m_Output.Voices.Count);
        Assert.Equal(40, m_Sound.GetSoundGroup("Sound")!.DroppedCount);
        Assert.Equal(40, m_Sound.GetSoundGroup("Music")!.DroppedCount);
        Assert.Equal(0, m_Sound.GetSoundGroup("UISound")!.DroppedCount);
        Assert.Equal(1, log.Count("group 'Sound' has no free agent"));
        Assert.Equal(1, log.Count("group 'Music' has no free agent"));
    }

    /// <summary>
    /// The first two cases fail while the clip is being fetched, the third because of its group.
    /// Frame runs for all three, and none may leave its id marked as loading.
    /// </summary>
    [Theory]
    [InlineData("Assets/GameMain/Sounds/bad.wav", "Sound", "not a playable WAV")]
    [InlineData("Assets/GameMain/Sounds/none.wav", "Sound", "does not exist")]
    [InlineData(Hit, "Voices", "sound group 'Voices' does not exist")]
    public void FailuresAreLoggedAndPlayNothing(string asset, string group, string expected)
    {
        using var log = new LogCapture();
        int id = m_Sound.PlaySound(asset, group);
        Frame();

        Assert.Empty(m_Output.Voices);
        Assert.False(m_Sound.IsLoadingSound(id));
        Assert.Equal(1, log.Count(expected));
    }

    [Fact]
    public void PreloadCachesTheClipWithoutPlayingAndItsFirstPlayStartsAtOnce()
    {
        m_Sound.PreloadSound(Hit);
        // Asked for again before the first request has been served, and still only one clip may be
        // created.
        m_Sound.PreloadSound(Hit);
        Frame();
        Assert.True(m_Sound.IsSoundCached(Hit));
        Assert.Equal(1, m_Output.ClipsCreated);
        Assert.Empty(m_Output.Voices);

        int id = m_Sound.PlaySound(Hit, "Sound");
        Assert.True(m_Sound.IsPlayingSound(id));
        Assert.False(m_Sound.IsLoadingSound(id));
    }

    [Fact]
    public void PlayingACachedClipOnASilentOutputAllocatesNothing()
    {
        var sound = new SoundComponent(m_Resources, new SilentAudioOutput());
        sound.AddSoundGroup(SoundComponent.SoundGroupName);
        sound.PreloadSound(Hit);
        // Frame updates the loader that both sound components share, so it also delivers the clip
        // to the local one.
        Frame();
        var parameters = new PlaySoundParams { VolumeInSoundGroup = 0.5f };
        // Warm-up rounds let caches and lists reach their final size before anything is measured.
        // The parameters are made once above for the same reason.
        for (int i = 0; i < 4; i++)
        {
            sound.PlaySound(Hit, "Sound", 30, parameters);
            sound.Update(0.1f, 0.1f);
        }

        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                sound.PlaySound(Hit, "Sound", 30, parameters);
                sound.Update(0.1f, 0.1f);
            }
        }));
    }
}
