/*
 * Covers the settings store in ordinary use and after damage: typed values, UTF-8 records,
 * interrupted saves, unreadable files and records, and when a write is due. Most tests set values
 * through one component, save, and read them with a second one on the same path, so what is
 * compared has been through the disk. Progress serves as the stored record, with one converter
 * that is strict and one that tolerates bad members. CountingRecord shows when the component asks
 * a record to write itself. The clock stands at a fixed instant, which turns up in the names of
 * files kept aside.
 */
using System.Text;
using System.Text.Json;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Framework;

public sealed class SettingTests : IDisposable
{
    private sealed class TestJsonConverter : IJsonConverter
    {
        /// <summary>
        /// Progress keeps its data in public fields, which System.Text.Json skips unless told
        /// otherwise. Without this option the stored stage and ticks would be lost.
        /// </summary>
        private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

        public string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), s_Options);

        public T? ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, s_Options);

        public object? ToObject(Type objectType, string json) => JsonSerializer.Deserialize(json, objectType, s_Options);
    }

    private sealed class Progress
    {
        /// <summary>
        /// The initial 1 is how the tests recognise a record that was made new instead of read.
        /// </summary>
        public int Stage = 1;
        public long Ticks;

        /// <summary>
        /// Used when a record is missing or unreadable. System.Text.Json looks only at public
        /// constructors here, so reading a stored record goes through the one that takes a stage,
        /// whose parameter is matched to the field by name.
        /// </summary>
        private Progress() { }

        public Progress(int stage) => Stage = stage;
    }

    private readonly TempFolder m_Folder = new();
    /// <summary>
    /// Files kept aside carry this instant as 20261226T093000Z. Tests spell that name out, so a
    /// change here has to be made there too.
    /// </summary>
    private readonly ManualClock m_Clock = new(new DateTime(2026, 12, 26, 9, 30, 0, DateTimeKind.Utc));
    private readonly string m_File;

    public SettingTests() => m_File = Path.Combine(m_Folder.Path, "data", "settings.json");

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Components made here share the path and the clock but no values in memory, so a second one
    /// sees just what the first has saved.
    /// </summary>
    private SettingComponent NewSettings() => new(new JsonFileSettingBackend(m_File, m_Clock), new TestJsonConverter());

    [Fact]
    public void TypedValuesAndRecordsSurviveSaveAndLoad()
    {
        SettingComponent settings = NewSettings();
        // No file exists yet, and that is a successful load of an empty store, not a failure.
        Assert.True(settings.Load());
        settings.SetBool("Setting.MusicMuted", true);
        settings.SetInt("Count", -3);
        settings.SetFloat("Setting.MusicVolume", 0.7f);
        settings.SetString("Name", "Ünïcode \"quoted\"");
        // The tick count is beyond what a double holds exactly: near 6.4e17 neighbouring doubles
        // are 128 apart, so the final 1 would vanish if the number passed through one.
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
    public void ASaveAfterTheFirstWritesTheSameFileWithoutBuildingItsTextAnew()
    {
        // Uses the backend directly, so that the measurement below covers no work of the
        // component.
        var backend = new JsonFileSettingBackend(m_File, m_Clock);
        backend.SetString("GameData", new string('x', 100_000) + "\"quoted\" Ünïcode");
        backend.SetString("Setting.MusicMuted", "True");
        // The first save is left out of the measurement, since it may build whatever later saves
        // reuse.
        Assert.True(backend.Save());
        byte[] first = File.ReadAllBytes(m_File);

        // This counter sees the current thread only, so the test holds as long as Save does its
        // work on the thread that calls it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(backend.Save());
        // Taken before the file is read back, because ReadAllBytes would add the whole file to the
        // count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first, File.ReadAllBytes(m_File));
        // What stays is the handle of the new temporary file, and what the file system's calls take on a busy
        // machine; building the file's text anew would take over 200 KB.
        Assert.True(allocated <= 1024, $"the second save of a {first.Length}-byte file allocated {allocated} bytes");
    }

    /// <summary>
    /// The texts cover what a JSON writer may escape or encode differently for strings and for
    /// bytes: quotes and HTML characters, accents and a surrogate pair, control characters and
    /// backslashes, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("{\"StarNum\":3,\"Name\":\"\\\"quoted\\\" <b> & 'a' + `c`\"}")]
    [InlineData("Ünïcode 天 😀 \u00e9")]
    [InlineData("tab\tnew line\ncontrol\u0001 slash/ back\\")]
    [InlineData("")]
    public void ATextStoredAsUtf8IsSavedAsTheSameBytesAsItsString(string text)
    {
        // The reference file is written by way of strings, in a folder of its own, and the two
        // files are then compared byte by byte.
        string asString = Path.Combine(m_Folder.Path, "string", "settings.json");
        SettingComponent expected = new(new JsonFileSettingBackend(asString, m_Clock), new TestJsonConverter());
        expected.SetInt("Before", 1);
        expected.SetString("GameData", text);
        expected.SetInt("After", 2);
        Assert.True(expected.Save());

        SettingComponent settings = NewSettings();
        settings.SetInt("Before", 1);
        // GameData first gets an older text between its two neighbours, so the UTF-8 call has to
        // replace an entry in place. If it moved the entry to the end, the order and so the bytes
        // would differ.
        settings.SetString("GameData", "an older text");
        settings.SetInt("After", 2);
        settings.SetUtf8String("GameData", Encoding.UTF8.GetBytes(text));
        // Added and removed again before the save, so the file must show no trace of it.
        settings.SetUtf8String("New", Encoding.UTF8.GetBytes(text));
        settings.RemoveSetting("New");
        Assert.True(settings.Save());

        Assert.Equal(File.ReadAllBytes(asString), File.ReadAllBytes(m_File));
        // Read from the store that was given bytes, before any reload, so the text has to be
        // decoded from them.
        Assert.Equal(text, settings.GetString("GameData"));
        SettingComponent reloaded = NewSettings();
        Assert.True(reloaded.Load());
        Assert.Equal(text, reloaded.GetString("GameData"));
    }

    [Fact]
    public void TheSameTextStoredAgainAsUtf8ChangesNothing()
    {
        string text = "{\"Gems\":12,\"Name\":\"Ünïcode\"}";
        SettingComponent first = NewSettings();
        first.SetString("GameData", text);
        Assert.True(first.Save());

        // As read back from the file: held as a string until first compared with bytes.
        SettingComponent settings = NewSettings();
        Assert.True(settings.Load());
        settings.SetUtf8String("GameData", Encoding.UTF8.GetBytes(text));
        // The first call compares the bytes with a string, and this one meets whatever form that
        // comparison left behind. Both must find nothing changed.
        settings.SetUtf8String("GameData", Encoding.UTF8.GetBytes(text));
        Assert.False(settings.IsChanged);
        Assert.False(settings.SaveIfChanged());
        Assert.Equal(0, settings.SaveCount);

        // Swapping 12 for 13 keeps the length, so comparing lengths alone would miss the change.
        settings.SetUtf8String("GameData", Encoding.UTF8.GetBytes(text.Replace("12", "13", StringComparison.Ordinal)));
        Assert.True(settings.IsChanged);
        Assert.True(settings.SaveIfChanged());
        Assert.Contains("13", File.ReadAllText(m_File));
    }

    [Fact]
    public void StoringAChangedRecordAsUtf8AgainAllocatesNothing()
    {
        // The two records are equally long and differ in one digit, so a buffer that fits one also
        // fits the other.
        byte[] one = Encoding.UTF8.GetBytes("{\"Gems\":1,\"Stages\":\"" + new string('x', 100_000) + "\"}");
        byte[] two = Encoding.UTF8.GetBytes("{\"Gems\":2,\"Stages\":\"" + new string('x', 100_000) + "\"}");
        SettingComponent settings = NewSettings();
        // Both texts are stored once beforehand, so that buffers are allocated outside the
        // measurement.
        settings.SetUtf8String("GameData", one);
        settings.SetUtf8String("GameData", two);

        long allocated = SteadyAllocation.Measure(() =>
        {
            // The store holds the second text when this starts. The calls make a change, a repeat
            // and a change back, so the block ends as it began and can run any number of times.
            settings.SetUtf8String("GameData", one);
            settings.SetUtf8String("GameData", one);
            settings.SetUtf8String("GameData", two);
        });

        Assert.Equal(0, allocated);
        Assert.True(settings.IsChanged);
    }

    [Fact]
    public void MissingValuesAndRecordsReadAsDefaults()
    {
        SettingComponent settings = NewSettings();
        settings.Load();

        Assert.Equal(1, settings.GetObject<Progress>("Progress")!.Stage); // through the private constructor
        // Reading a missing record hands out a new object but does not add an entry to the store.
        Assert.False(settings.HasSetting("Progress"));
        var fallback = new Progress(9);
        // The caller's own fallback comes back as the same instance, not as a copy.
        Assert.Same(fallback, settings.GetObject("Progress", fallback));
        Assert.Equal(4, settings.GetInt("none", 4));

        settings.SetBool("flag", true);
        // A stored flag can be read as a number, with true giving 1.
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

        // The leftover breaks off at 10 while the real file says 100, so a result of 10 or of
        // nothing would show that the leftover had been read.
        SettingComponent afterCrash = NewSettings();
        Assert.True(afterCrash.Load());
        Assert.Equal(100, afterCrash.GetInt("Gems"));

        afterCrash.SetInt("Gems", 150);
        Assert.True(afterCrash.Save());
        Assert.False(File.Exists(m_File + JsonFileSettingBackend.TempSuffix));
        Assert.Contains("150", File.ReadAllText(m_File));
    }

    /// <summary>
    /// None of these yields a single complete entry: an object that breaks off inside its first
    /// value, an array, an empty file and a bare string. That is why the store is empty afterwards.
    /// </summary>
    [Theory]
    [InlineData("{\"Gems\":\"10")]
    [InlineData("[1,2]")]
    [InlineData("")]
    [InlineData("\"Gems\"")]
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

        // A later save writes a new settings file and must leave the copy kept aside untouched.
        settings.SetInt("Gems", 1);
        Assert.True(settings.Save());
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void UnreadableRecordReadsAsNewAndItsTextIsKept()
    {
        using var log = new LogCapture();
        SettingComponent settings = NewSettings();
        // The text is a valid entry as far as the store is concerned. It fails only when GetObject
        // tries to turn it into a record, and that read is what puts the copy aside.
        settings.SetString("Progress", "{not json");

        Assert.Equal(1, settings.GetObject<Progress>("Progress")!.Stage);
        Assert.Equal("{not json", settings.GetString("Progress" + SettingComponent.UnreadableSuffix));
        Assert.Equal(1, log.Count("Progress"));
    }

    /// <summary>
    /// The arguments are the file, the name of the bad entry and the raw JSON kept for it. In the
    /// first case the name is kept with its escape spelt out as plain characters, and the value
    /// keeps its quotes because it is JSON and not decoded text. The last case also starts with a
    /// byte-order mark that the load has to skip.
    /// </summary>
    [Theory]
    // A lone surrogate escaped in a key; a number, a flag, an object and null where text belongs.
    [InlineData("{\"a\\udc00b\":\"x\",\"Gems\":\"777\"}", "a\\udc00b", "\"x\"")]
    [InlineData("{\"CodeVersion\":1,\"Gems\":\"777\"}", "CodeVersion", "1")]
    [InlineData("{\"Gems\":\"777\",\"Muted\":true}", "Muted", "true")]
    [InlineData("{\"Gems\":\"777\",\"Shop\":{\"Skins\":[1,2]}}", "Shop", "{\"Skins\":[1,2]}")]
    [InlineData("\uFEFF{\"Gems\":\"777\",\"Bad\":null}", "Bad", "null")]
    public void AnEntryThatIsNotTextIsKeptAsideAndEveryOtherEntryIsRead(string content, string badName, string keptJson)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
        File.WriteAllText(m_File, content); // UTF-8 without a byte-order mark unless the content starts with one
        using var log = new LogCapture();

        SettingComponent settings = NewSettings();
        Assert.True(settings.Load());

        Assert.Equal(777, settings.GetInt("Gems"));
        Assert.Equal(keptJson, settings.GetString(badName + SettingComponent.UnreadableSuffix));
        // The bad name itself is gone, so reading it gives the caller's default and not a
        // half-converted value.
        Assert.False(settings.HasSetting(badName));
        Assert.Equal(1, log.Count(badName));
        // The repair is on disk at once: the next start reads the same without a complaint.
        SettingComponent next = NewSettings();
        Assert.True(next.Load());
        Assert.Equal(keptJson, next.GetString(badName + SettingComponent.UnreadableSuffix));
        Assert.Equal(777, next.GetInt("Gems"));
        Assert.Equal(1, log.Count(badName));
    }

    [Fact]
    public void AFileThatBreaksOffKeepsTheEntriesBeforeTheFault()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
        // The first two entries are complete and the third ends inside its string, so only Gems
        // and Muted can be recovered.
        File.WriteAllText(m_File, "{\"Gems\":\"777\",\"Muted\":\"true\",\"GameData\":\"{\\\"m_GemNum");

        SettingComponent settings = NewSettings();
        // False reports that the file was damaged. It does not mean the store is empty.
        Assert.False(settings.Load());

        Assert.Equal(777, settings.GetInt("Gems"));
        Assert.True(settings.GetBool("Muted"));
        Assert.True(File.Exists(m_File + JsonFileSettingBackend.UnreadableSuffix + "20261226T093000Z"));
        // No save is called here, so the value comes from what the load itself left at the path.
        Assert.Equal(777, ReloadedInt("Gems"));
    }

    [Fact]
    public void KeptAsideTextsAreNumberedAndNeverOverwritten()
    {
        SettingComponent settings = NewSettings();
        settings.Load();
        // Runs two past the limit. With a limit of 5 it breaks the record 7 times, the copies of 1
        // and 2 make room, and 3 to 7 remain.
        for (int i = 1; i <= SettingComponent.MaxKeptUnreadable + 2; i++)
        {
            settings.SetString("Progress", "{broken " + i);
            // Reading is what finds the text broken and puts it aside, so each round needs this
            // call. Setting the string alone would just replace the one before.
            Assert.Equal(1, settings.GetObject<Progress>("Progress")!.Stage);
        }
        settings.SetString("Progress", "{broken 7"); // the same text again is not kept twice
        settings.GetObject<Progress>("Progress");

        var names = new List<string>();
        settings.GetAllSettingNames(names);
        string prefix = "Progress" + SettingComponent.UnreadableSuffix;
        // Sorted as text, which matches the order of the numbers only while they have one digit.
        List<string> kept = names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(Enumerable.Range(3, 5).Select(n => prefix + "." + n), kept);
        Assert.Equal("{broken 3", settings.GetString(prefix + ".3"));
        Assert.Equal("{broken 7", settings.GetString(prefix + ".7"));
    }

    [Fact]
    public void AFieldOfTheWrongShapeIsDefaultedAndTheRestOfTheRecordKept()
    {
        using var log = new LogCapture();
        SettingComponent settings = new(new JsonFileSettingBackend(m_File, m_Clock), new LenientConverter());
        // Stage holds a word where a number belongs, and Ticks is sound. With the strict converter
        // the one bad member would cost the whole record.
        settings.SetString("Progress", "{\"Stage\":\"twelve\",\"Ticks\":42}");

        Progress progress = settings.GetObject<Progress>("Progress")!;

        Assert.Equal(1, progress.Stage);
        Assert.Equal(42, progress.Ticks);
        // The complete original text is kept, not just the member that failed.
        Assert.Equal("{\"Stage\":\"twelve\",\"Ticks\":42}", settings.GetString("Progress" + SettingComponent.UnreadableSuffix));
        Assert.Equal(1, log.Count("Stage"));
    }

    [Fact]
    public void ATempFileLeftByAKillIsRemovedAtLoad()
    {
        SettingComponent settings = NewSettings();
        settings.Load();
        settings.SetInt("Gems", 5);
        settings.Save();
        File.WriteAllText(m_File + JsonFileSettingBackend.TempSuffix, "{\"Gems\":\"9");

        // Loading alone has to clear the leftover, so the component is dropped without a save.
        Assert.True(NewSettings().Load());

        Assert.False(File.Exists(m_File + JsonFileSettingBackend.TempSuffix));
        Assert.Equal(5, ReloadedInt("Gems"));
    }

    [Fact]
    public void ALinkedSettingsFileIsWrittenThroughToItsTarget()
    {
        if (OperatingSystem.IsWindows()) return; // symbolic links need rights there
        string target = Path.Combine(m_Folder.Path, "elsewhere", "real.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // The target already holds a valid settings file, so the store accepts it and may write to
        // it through the link.
        File.WriteAllText(target, "{\"Gems\":\"1\"}");
        Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
        File.CreateSymbolicLink(m_File, target);

        SettingComponent settings = NewSettings();
        Assert.True(settings.Load());
        settings.SetInt("Gems", 2);
        Assert.True(settings.Save());

        // Renaming a temporary file onto the link would have replaced the link with a regular
        // file. That it is still a link, with the new value in its target, shows that the rename
        // took place at the target.
        Assert.NotNull(new FileInfo(m_File).LinkTarget);
        Assert.Contains("\"2\"", File.ReadAllText(target));
        Assert.Equal(2, ReloadedInt("Gems"));
        Assert.False(File.Exists(target + JsonFileSettingBackend.TempSuffix));
    }

    [Fact]
    public void OnlyAChangeMakesAWriteAndAnyNumberOfChangesMakeOne()
    {
        using var log = new LogCapture();
        SettingComponent settings = NewSettings();
        settings.Load();
        var record = new CountingRecord();

        Assert.False(settings.SaveIfChanged());
        settings.SetInt("Gems", 3);
        // Ten marks of the same record lead to one write, which takes the record as it is at that
        // moment, hence the 10 read back below.
        for (int i = 0; i < 10; i++)
        {
            record.Gems++;
            settings.MarkRecordChanged(record);
        }
        Assert.Equal(0, record.Writes); // nothing is serialised until the store is read or written
        Assert.True(settings.SaveIfChanged());
        Assert.False(settings.SaveIfChanged());
        settings.SetInt("Gems", 3); // the same value is no change
        Assert.False(settings.SaveIfChanged());

        Assert.Equal(1, settings.SaveCount);
        Assert.Equal(1, record.Writes);
        Assert.Equal("10", ReloadedString(CountingRecord.Key));
        Assert.Empty(log.Lines); // the folder was flushed after the rename, too
    }

    [Fact]
    public void ALaggingRecordWritesNothingByItselfAndRidesAlongWithTheNextWrite()
    {
        SettingComponent settings = NewSettings();
        settings.Load();
        var record = new CountingRecord { Gems = 5 };

        // A lagging record is remembered but does not by itself make a write due, so SaveIfChanged
        // returns false and the record is not asked for its text.
        settings.MarkRecordLagging(record);
        Assert.False(settings.SaveIfChanged());
        Assert.Equal((0, 0), (settings.SaveCount, record.Writes));

        // This setting is separate from the record, which stores itself under Counter. Its change
        // makes the write due, and the record goes along with its 5.
        settings.SetInt("Gems", 1);
        Assert.True(settings.SaveIfChanged());
        Assert.Equal("5", ReloadedString(CountingRecord.Key));

        // An explicit save (focus loss, quit) writes it on its own.
        record.Gems = 6;
        settings.MarkRecordLagging(record);
        Assert.True(settings.Save());
        Assert.Equal((2, 2), (settings.SaveCount, record.Writes));
        Assert.Equal("6", ReloadedString(CountingRecord.Key));
    }

    [Fact]
    public void AFailedWriteWaitsForTheNextChangeOrAnExplicitSave()
    {
        Directory.CreateDirectory(m_File); // a folder where the file should be: every write fails
        using var log = new LogCapture();
        SettingComponent settings = new(new JsonFileSettingBackend(m_File, m_Clock), new TestJsonConverter());
        settings.SetInt("Gems", 1);

        Assert.False(settings.SaveIfChanged());
        // Nothing has changed since the failure, so this call returns false without touching the
        // disk and SaveCount stays at 1.
        Assert.False(settings.SaveIfChanged());
        Assert.Equal(1, settings.SaveCount);
        // An explicit save does not wait: it tries again, fails again and raises the count to 2.
        Assert.False(settings.Save());
        Assert.Equal(2, settings.SaveCount);
    }

    private int ReloadedInt(string name)
    {
        SettingComponent settings = NewSettings();
        settings.Load();
        return settings.GetInt(name, -1);
    }

    private string? ReloadedString(string name)
    {
        SettingComponent settings = NewSettings();
        settings.Load();
        return settings.GetString(name);
    }

    /// <summary>
    /// A record that writes itself when the component asks. Writes counts the requests, which is
    /// how the tests see that marking a record serialises nothing.
    /// </summary>
    private sealed class CountingRecord : ISettingRecordWriter
    {
        public const string Key = "Counter";

        public int Gems { get; set; }

        public int Writes { get; private set; }

        /// <summary>
        /// Called by the component while it brings the store up to date, and it sets a value on
        /// that same component. This must not leave the store marked as changed, or the
        /// SaveIfChanged right after a write would write again.
        /// </summary>
        public void WriteRecord(SettingComponent settings)
        {
            Writes++;
            settings.SetString(Key, Gems.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Reads a record member by member, as the game's converters do: a member it cannot read keeps its default.</summary>
    private sealed class LenientConverter : IJsonConverter
    {
        private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

        public string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), s_Options);

        public T? ToObject<T>(string json) => (T?)ToObject(typeof(T), json);

        public object? ToObject(Type objectType, string json) => JsonSerializer.Deserialize(json, objectType, s_Options);

        /// <summary>
        /// Takes the place of the plain conversion when the component reads a record, and reports
        /// the members it could not read through the collection. Text that is not JSON still throws
        /// from Parse, and so does a root that is not an object, when its members are listed.
        /// </summary>
        public object? ToObject(Type objectType, string json, ICollection<string> unreadMembers)
        {
            using JsonDocument document = JsonDocument.Parse(json);
            // Progress has a private parameterless constructor, hence nonPublic. Its field
            // initialisers run here, and they supply the default for a member that is skipped
            // below, such as 1 for Stage.
            object record = Activator.CreateInstance(objectType, nonPublic: true)!;
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                // Finds public fields by exact name. A name the record does not have is passed
                // over and not reported as unread.
                System.Reflection.FieldInfo? field = objectType.GetField(property.Name);
                if (field is null) continue;
                try
                {
                    // Deserialize throws before SetValue is reached, so with "twelve" for Stage
                    // the field keeps its 1 and the loop goes on to Ticks.
                    field.SetValue(record, property.Value.Deserialize(field.FieldType, s_Options));
                }
                catch (JsonException)
                {
                    unreadMembers.Add(property.Name);
                }
            }
            return record;
        }
    }
}
