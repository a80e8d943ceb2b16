/*
 * Covers playing sounds and music by table row, muting, volumes, and the settings that carry them
 * over to the next start. The constructor loads four sound rows and writes a file for each asset
 * they name. Play calls return null when refused; an accepted one reaches the recording output
 * after a Frame has answered the load. The remembered music id and the clip cache are static, and
 * the scope clears them between tests.
 */
using Numbrick.Data;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell;

public sealed class SoundExtensionTests : IDisposable
{
    private const int Click = 1;
    private const int Theme = 2;
    private const int Other = 3;
    private const int Jingle = 4;
    private readonly ShellScope m_Scope = new();

    public SoundExtensionTests()
    {
        // After the id, description and asset come the volume and the kind: 2 is a sound, 1 is
        // music and 3 is unknown on purpose. The last cell is the loop flag.
        m_Scope.LoadTable("SoundInfo",
            "1\tclick\tclick\t0.8\t2\t0\tfalse",
            "2\ttheme\ttheme\t0.5\t1\t0\ttrue",
            "3\tunknown kind\tclick\t1\t3\t0\tfalse",
            "4\tjingle\tjingle\t0.5\t1\t0\ttrue");
        foreach (string asset in new[] { "click", "theme", "jingle" }) m_Scope.WriteSound(asset);
    }

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void SoundsAndMusicPlayTheirWavFilesByRow()
    {
        Assert.NotNull(m_Scope.Sound.PlaySound(Click));
        Assert.NotNull(m_Scope.Sound.PlaySound(Theme));
        // Row 3 names an existing file but has an unknown kind, and row 99 does not exist; both
        // are refused.
        Assert.Null(m_Scope.Sound.PlaySound(Other));
        Assert.Null(m_Scope.Sound.PlaySound(99));
        m_Scope.Frame();

        Assert.Equal(new[] { "Assets/GameMain/QResources/Sounds/click.wav", "Assets/GameMain/QResources/Sounds/theme.wav" },
            m_Scope.Output.Voices.Select(v => v.Clip));
        Assert.True(m_Scope.Output.Voices[1].Loop);
        Assert.True(m_Scope.Sound.IsPlayingMusic());
    }

    [Fact]
    public void AMutedSoundGroupStopsSoundsButNotMusic()
    {
        // The mute is read from the settings when a sound is requested, so writing the key is
        // enough to take effect.
        m_Scope.Settings.SetBool("Setting.SoundMuted", true);

        Assert.Null(m_Scope.Sound.PlaySound(Click));
        Assert.NotNull(m_Scope.Sound.PlaySound(Theme));
    }

    [Fact]
    public void MusicRequestedWhileMutedLeavesThePreviousMusicRemembered()
    {
        m_Scope.Sound.PlaySound(Theme);
        m_Scope.Settings.SetBool("Setting.MusicMuted", true);

        Assert.Null(m_Scope.Sound.PlayMusic(Jingle, null));
        // The refused jingle must not replace the remembered id, as the restart below plays
        // whatever is remembered.
        Assert.Equal(Theme, SoundExtension.MusicInfoId);

        m_Scope.Settings.SetBool("Setting.MusicMuted", false);
        m_Scope.Sound.RestPlayMusic(null);
        m_Scope.Frame();
        // The newest voice is the theme again, not the jingle.
        Assert.Equal("Assets/GameMain/QResources/Sounds/theme.wav", m_Scope.Output.Voices[^1].Clip);
    }

    [Fact]
    public void ResumeGivesBackTheStoredVolumesAndRestartsTheMusic()
    {
        SoundExtension.SetVolume(m_Scope.Sound, "Sound", 0.4f);
        m_Scope.Sound.PlaySound(Theme);
        m_Scope.Frame();

        m_Scope.Sound.PauseMusic();
        // Pausing sets the group volumes to 0 and stops the music voice, but the stored volumes
        // stay as they were.
        Assert.All(m_Scope.Sound.GetAllSoundGroups(), group => Assert.Equal(0f, group.Volume));
        Assert.False(m_Scope.Output.Voices[0].IsPlaying);

        m_Scope.Sound.ResumeSound();
        m_Scope.Frame();
        Assert.Equal(0.4f, SoundExtension.GetVolume(m_Scope.Sound, "Sound"));
        // No volume was stored for this group, so it comes back at the full 1.
        Assert.Equal(1f, SoundExtension.GetVolume(m_Scope.Sound, "Music"));
        // The music is started again as a second voice; the stopped one is not revived.
        Assert.Equal(2, m_Scope.Output.Voices.Count(v => v.Clip.EndsWith("theme.wav", StringComparison.Ordinal)));
        Assert.True(m_Scope.Output.Voices[^1].IsPlaying);
    }

    [Fact]
    public void MuteAndVolumeAreSavedAndAppliedOnTheNextStart()
    {
        m_Scope.Sound.Mute("Music", true);
        SoundExtension.SetVolume(m_Scope.Sound, "UISound", 0.25f);

        Assert.True(SoundExtension.IsMuted(m_Scope.Sound, "Music"));
        // One save for the mute and one for the volume.
        Assert.Equal(2, m_Scope.Preferences.SaveCount);

        // A second component over the same settings plays the part of the next start. Its groups
        // are added before the saved values are applied to them.
        var nextStart = new Numbrick.Engine.Framework.Sound.SoundComponent(m_Scope.Resources, m_Scope.Output);
        foreach (string group in new[] { "Music", "Sound", "UISound" }) nextStart.AddSoundGroup(group);
        nextStart.ApplySavedSettings();
        Assert.True(nextStart.IsMuted("Music"));
        Assert.False(nextStart.IsMuted("Sound"));
        Assert.Equal(0.25f, nextStart.GetVolume("UISound"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Ambience")]
    public void UnknownGroupsAreMutedSilentAndLeftAlone(string group)
    {
        Assert.True(SoundExtension.IsMuted(m_Scope.Sound, group));
        Assert.Equal(0f, SoundExtension.GetVolume(m_Scope.Sound, group));
        m_Scope.Sound.Mute(group, true);
        SoundExtension.SetVolume(m_Scope.Sound, group, 0.5f);
        // Changes to a group that does not exist are dropped without a save.
        Assert.Equal(0, m_Scope.Preferences.SaveCount);
    }

    [Fact]
    public void AnOwnAudioSourcePlaysItsRowUnderTheSoundGroupAndLoadsEachClipOnce()
    {
        var first = new Numbrick.Engine.Scenes.SceneObject("First").AddComponent<Numbrick.Engine.Framework.Sound.AudioSource>();
        var second = new Numbrick.Engine.Scenes.SceneObject("Second").AddComponent<Numbrick.Engine.Framework.Sound.AudioSource>();
        m_Scope.Sound.SetVolume("Sound", 0.5f);

        // The row says not to loop, so the looping voice below shows that the caller's argument
        // decides.
        m_Scope.Sound.PlaySoundById(Click, first, isPlay: true, isLoop: true, null);
        m_Scope.Frame();
        // No frame follows, because the clip is already in the cache and is assigned at once.
        m_Scope.Sound.PlaySoundById(Click, second, isPlay: false, isLoop: false, null);

        RecordingVoice voice = Assert.Single(m_Scope.Output.Voices);
        // The volume is the row's 0.8 times the group's 0.5, which gives 0.4.
        Assert.Equal(("Assets/GameMain/QResources/Sounds/click.wav", true, 0.4f), (voice.Clip, voice.Loop, voice.Volume));
        Assert.Equal(128, first.Priority);
        Assert.Same(first.Clip, second.Clip);
        Assert.Same(first.Clip, Assert.Single(SoundExtension.ClipDictionary).Value);
        Assert.Equal("Sound", second.OutputGroup?.Name);
        // With isPlay false the source was only prepared; playing it now adds the second voice.
        second.Play();
        Assert.Equal(2, m_Scope.Output.Voices.Count);
    }
}
