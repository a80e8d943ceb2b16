/*
 * Checks what the launch step settles before play: camera size, language, and sound volumes and
 * mute flags. Stored settings are handed to the harness before it boots, and the results are read
 * from the framework's components once it is built. Where it matters that a value was written, the
 * settings file or the save count is checked as well.
 */
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Sound;
using Numbrick.App.Entry;
using Numbrick.App.Procedures;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell.Boot;

public class LaunchTests
{
    /// <summary>
    /// The reference shape is 1080 by 1920, with size 9.6. The size grows by how far the screen's
    /// shape departs from it, in either direction: 2340/1920 gives 9.6 x 1.21875 = 11.7 for the
    /// taller screen, and 0.75/0.5625 gives 9.6 x 4/3 = 12.8 for the wider one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.6f)]
    [InlineData(1080, 2340, 11.7f)]
    [InlineData(1536, 2048, 12.8f)]
    public void CameraSizeKeepsTheReferenceAreaInView(int width, int height, float expected)
    {
        Assert.Equal(expected, CameraFit.GetOrthographicSize(width, height, 1080, 1920), 3);
        using var boot = new BootHarness(new BootHarnessOptions { Boot = new BootOptions { ScreenWidth = width, ScreenHeight = height } });
        Assert.Equal(expected, boot.Entry.Context.CameraOrthographicSize, 3);
    }

    /// <summary>
    /// The first value is what the settings held before the start, the second what they must hold
    /// after it. Supported names stay, and a recognised but unsupported language or a bare number
    /// becomes English.
    /// </summary>
    [Theory]
    [InlineData("Korean", "Korean")]
    [InlineData("ChineseTraditional", "ChineseTraditional")]
    [InlineData("French", "English")]
    [InlineData("1", "English")] // a number of another language of the enumeration
    [InlineData("999", "English")] // a number that names no language
    [InlineData("0", "English")]
    [InlineData("Klingon", "Klingon")] // no language at all: left alone
    public void StoredLanguageIsCorrectedWhereUnsupportedAndTheGameStartsInEnglish(string stored, string storedAfter)
    {
        using var boot = new BootHarness(new BootHarnessOptions
        {
            StoredSettings = new Dictionary<string, string> { [LanguageSettings.SettingName] = stored },
        });

        Assert.Equal(storedAfter, boot.Entry.Framework.Setting.GetString(LanguageSettings.SettingName));
        // Holds for the Korean row too: the stored choice is kept, yet the game itself starts in
        // English with the matching resource variant.
        Assert.Equal(Language.English, boot.Entry.Framework.Localization.Language);
        Assert.Equal("en-us", boot.Entry.Framework.Resource.CurrentVariant);
        // The file is read as well, since a correction made only in memory would be lost at the
        // next start.
        string file = File.ReadAllText(Path.Combine(boot.DataDirectory, FrameworkSet.SettingsFileName));
        Assert.Contains($"\"{storedAfter}\"", file);
    }

    [Fact]
    public void FirstStartPlaysAtSevenTenthsUnmutedAndStoresBothMuteFlags()
    {
        using var boot = new BootHarness();
        SoundComponent sound = boot.Entry.Framework.Sound;

        Assert.Equal(0.7f, sound.GetVolume(SoundComponent.MusicGroupName));
        Assert.Equal(0.7f, sound.GetVolume(SoundComponent.SoundGroupName));
        Assert.False(sound.IsMuted(SoundComponent.MusicGroupName));
        Assert.False(sound.IsMuted(SoundComponent.SoundGroupName));
        // The flags are stored although nothing set them, so later starts find an explicit value.
        Assert.True(boot.Entry.Framework.Setting.HasSetting(ProcedureLaunch.MusicMutedSetting));
        Assert.True(boot.Entry.Framework.Setting.HasSetting(ProcedureLaunch.SoundMutedSetting));
        // The UI sound group stays at full volume; the 0.7 default applies to the music and sound
        // groups.
        Assert.Equal(1f, sound.GetVolume(SoundComponent.UISoundGroupName));
    }

    [Fact]
    public void FirstStartWritesBothMuteFlagsWithTheFirstFramesSaveNotAFileEach()
    {
        using var boot = new BootHarness();
        var settings = boot.Entry.Framework.Setting;
        string file = Path.Combine(boot.DataDirectory, FrameworkSet.SettingsFileName);

        // No save has happened when the boot returns. The two flags wait for the first frame,
        // where a single save writes both, so the count goes from 0 to 1 and not to 2.
        Assert.Equal(0, settings.SaveCount);
        boot.Frame();

        Assert.Equal(1, settings.SaveCount);
        string written = File.ReadAllText(file);
        Assert.Contains(ProcedureLaunch.MusicMutedSetting, written);
        Assert.Contains(ProcedureLaunch.SoundMutedSetting, written);
    }

    [Fact]
    public void StoredSoundSettingsAreApplied()
    {
        using var boot = new BootHarness(new BootHarnessOptions
        {
            StoredSettings = new Dictionary<string, string>
            {
                [ProcedureLaunch.MusicMutedSetting] = "true",
                [ProcedureLaunch.MusicVolumeSetting] = "0.25",
            },
        });

        Assert.True(boot.Entry.Framework.Sound.IsMuted(SoundComponent.MusicGroupName));
        Assert.Equal(0.25f, boot.Entry.Framework.Sound.GetVolume(SoundComponent.MusicGroupName));
        // The sound group has no stored flag here, so muting the music must not spill over to it.
        Assert.False(boot.Entry.Framework.Sound.IsMuted(SoundComponent.SoundGroupName));
    }
}
