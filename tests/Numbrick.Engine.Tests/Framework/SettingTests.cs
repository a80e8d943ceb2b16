using System.Text.Json;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Framework;

public sealed class SettingTests : IDisposable
{
    private sealed class TestJsonConverter : IJsonConverter
    {
        private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

        public string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), s_Options);

        public T? ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, s_Options);

        public object? ToObject(Type objectType, string json) => JsonSerializer.Deserialize(json, objectType, s_Options);
    }

    private sealed class Progress
    {
        public int Stage = 1;
        public long Ticks;

        private Progress() { }

        public Progress(int stage) => Stage = stage;
    }

    private readonly TempFolder m_Folder = new();
    private readonly ManualClock m_Clock = new(new DateTime(2026, 12, 26, 9, 30, 0, DateTimeKind.Utc));
    private readonly string m_File;

    public SettingTests() => m_File = Path.Combine(m_Folder.Path, "data", "settings.json");

    public void Dispose() => m_Folder.Dispose();

    private SettingComponent NewSettings() => new(new JsonFileSettingBackend(m_File, m_Clock), new TestJsonConverter());

    [Fact]
    public void TypedValuesAndRecordsSurviveSaveAndLoad()
    {
        SettingComponent settings = NewSettings();
        Assert.True(settings.Load());
        settings.SetBool("Setting.MusicMuted", true);
        settings.SetInt("Count", -3);
        settings.SetFloat("Setting.MusicVolume", 0.7f);
        settings.SetString("Name", "Ünïcode \"quoted\"");
        settings.SetObject("Progress", new Progress(12) { Ticks = 638_700_000_000_000_001 });
        Assert.True(settings.Save());

        SettingComponent reloaded = NewSettings();
        Assert.True(reloaded.Load());
        Assert.True(reloaded.GetBool("Setting.MusicMuted"));
        Assert.Equal(-3, reloaded.GetInt("Count"));
        Assert.Equal(0.7f, reloaded.GetFloat("Setting.MusicVolume"));
        Assert.Equal("Ünïcode \"quoted\"", reloaded.GetString("Name"));
        Progress progress = reloaded.GetObject<Progress>("Progress")!;
        Assert.Equal(12, progress.Stage);
        Assert.Equal(638_700_000_000_000_001, progress.Ticks);
        Assert.Equal(5, reloaded.Count);
        Assert.Contains("\"0.7\"", File.ReadAllText(m_File)); // invariant, whatever the culture
    }

    [Fact]
    public void MissingValuesAndRecordsReadAsDefaults()
    {
        SettingComponent settings = NewSettings();
        settings.Load();

        Assert.Equal(1, settings.GetObject<Progress>("Progress")!.Stage); // through the private constructor
        Assert.False(settings.HasSetting("Progress"));
        var fallback = new Progress(9);
        Assert.Same(fallback, settings.GetObject("Progress", fallback));
        Assert.Equal(4, settings.GetInt("none", 4));

        settings.SetBool("flag", true);
        Assert.Equal(1, settings.GetInt("flag"));
        Assert.True(settings.RemoveSetting("flag"));
        settings.SetInt("a", 1);
        settings.RemoveAllSettings();
        Assert.Equal(0, settings.Count);
    }

    [Fact]
    public void CrashBetweenWriteAndRenameLeavesTheOldFileIntact()
    {
        SettingComponent settings = NewSettings();
        settings.Load();
        settings.SetInt("Gems", 100);
        settings.Save();

        // A crash after writing the temporary file and before the rename leaves both files behind.
        File.WriteAllText(m_File + JsonFileSettingBackend.TempSuffix, "{\"Gems\":\"10");

        SettingComponent afterCrash = NewSettings();
        Assert.True(afterCrash.Load());
        Assert.Equal(100, afterCrash.GetInt("Gems"));

        afterCrash.SetInt("Gems", 150);
        Assert.True(afterCrash.Save());
        Assert.False(File.Exists(m_File + JsonFileSettingBackend.TempSuffix));
        Assert.Contains("150", File.ReadAllText(m_File));
    }

    [Theory]
    [InlineData("{\"Gems\":\"10")]
    [InlineData("[1,2]")]
    [InlineData("{\"Gems\":10}")]
    public void UnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
        File.WriteAllText(m_File, content);
        using var log = new LogCapture();

        SettingComponent settings = NewSettings();
        Assert.False(settings.Load());

        string aside = m_File + JsonFileSettingBackend.UnreadableSuffix + "20261226T093000Z";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(0, settings.Count);
        Assert.Equal(1, log.Count(aside));

        settings.SetInt("Gems", 1);
        Assert.True(settings.Save());
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void UnreadableRecordReadsAsNewAndItsTextIsKept()
    {
        using var log = new LogCapture();
        SettingComponent settings = NewSettings();
        settings.SetString("Progress", "{not json");

        Assert.Equal(1, settings.GetObject<Progress>("Progress")!.Stage);
        Assert.Equal("{not json", settings.GetString("Progress" + SettingComponent.UnreadableSuffix));
        Assert.Equal(1, log.Count("Progress"));
    }
}
