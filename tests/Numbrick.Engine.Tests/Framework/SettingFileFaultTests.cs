/*
 * Drives the settings store against damaged content and obstacles in the file system, and checks
 * what it returns, logs and leaves on disk. A test plants a file, pipe, link or folder at the
 * settings path or beside it, then loads and saves through a backend alone or through a component
 * on top of one. Where a repair or a save must have reached the disk, a second component on the
 * same path reads it back. LogCapture spans both loads in such a test, so a count that stays at 1
 * shows that the second load had nothing to report.
 */
using System.Text.Json;
using Numbrick.Engine.Files;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Framework;

/// <summary>The settings file as a hostile tester leaves it: repeated names, broken characters, huge entries, pipes, links and writes that keep failing.</summary>
public sealed class SettingFileFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so planted files stay within
    /// the case that made them.
    /// </summary>
    private readonly TempFolder m_Folder = new();
    private readonly ManualClock m_Clock = new(new DateTime(2026, 12, 26, 9, 30, 0, DateTimeKind.Utc));
    private readonly string m_File;

    /// <summary>
    /// Builds the path only. The data folder does not exist until a test or a save creates it,
    /// which is why the tests that plant something create the folder first.
    /// </summary>
    public SettingFileFaultTests() => m_File = Path.Combine(m_Folder.Path, "data", "settings.json");

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Without a predicate the backend has no list of known names. The tests on oversized entries
    /// and on foreign files pass one, because there the outcome depends on whether a name is known.
    /// </summary>
    private JsonFileSettingBackend NewBackend(Func<string, bool>? isKnown = null) => new(m_File, m_Clock) { IsKnownName = isKnown };

    private SettingComponent NewSettings() => new(NewBackend(), new NoConverter());

    private void WriteFile(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
        File.WriteAllText(m_File, json);
    }

    [Fact]
    public void ALaterCopyOfANameIsKeptAsideAndTheFirstIsRead()
    {
        // One object with GameData in it twice, whose values are JSON texts escaped as strings.
        // The first, with 122, must stay under its name, and the second, with 1, must move to the
        // suffixed name.
        WriteFile("{\"GameData\":\"{\\\"m_GemNum\\\":122}\",\"Muted\":\"true\",\"GameData\":\"{\\\"m_GemNum\\\":1}\"}");
        using var log = new LogCapture();

        SettingComponent settings = NewSettings();
        Assert.True(settings.Load());

        Assert.Equal("{\"m_GemNum\":122}", settings.GetString("GameData"));
        Assert.Equal("{\"m_GemNum\":1}", settings.GetString("GameData" + SettingComponent.UnreadableSuffix));
        Assert.True(settings.GetBool("Muted"));
        Assert.Equal(1, log.Count("GameData.Unreadable"));
        // Written back at once: the next start reads the same, with nothing more to repair.
        SettingComponent next = NewSettings();
        Assert.True(next.Load());
        Assert.Equal("{\"m_GemNum\":122}", next.GetString("GameData"));
        Assert.Equal("{\"m_GemNum\":1}", next.GetString("GameData" + SettingComponent.UnreadableSuffix));
        Assert.Equal(1, log.Count("GameData.Unreadable"));
    }

    /// <summary>
    /// The first argument is the raw JSON escape, the second the text it must read as. In the
    /// second case a lone low half becomes U+FFFD, the following pair becomes one emoji, and the
    /// final escaped backslash followed by ud800 is plain text, so it must not be taken for half a
    /// pair.
    /// </summary>
    [Theory]
    [InlineData("keep\\ud800me", "keep\uFFFDme")]
    [InlineData("\\udc00\\ud83d\\ude00\\n\\\"\\\\ud800", "\uFFFD\U0001F600\n\"\\ud800")]
    [InlineData("{\\\"m_GemNum\\\":122,\\\"Note\\ud800\\\":1}", "{\"m_GemNum\":122,\"Note\uFFFD\":1}")]
    public void HalfASurrogatePairCostsOneCharacterAndTheTextIsKeptAsIs(string escaped, string read)
    {
        WriteFile("{\"Gems\":\"777\",\"Record\":\"" + escaped + "\"}");
        using var log = new LogCapture();

        SettingComponent settings = NewSettings();
        Assert.True(settings.Load());

        Assert.Equal(read, settings.GetString("Record"));
        // The copy kept aside is the raw JSON value, quotes and escapes included, so the replaced
        // character can still be traced.
        Assert.Equal("\"" + escaped + "\"", settings.GetString("Record" + SettingComponent.UnreadableSuffix));
        Assert.Equal(777, settings.GetInt("Gems"));
        SettingComponent next = NewSettings();
        Assert.True(next.Load());
        Assert.Equal(read, next.GetString("Record"));
        Assert.Equal(1, log.Count("Record.Unreadable"));
    }

    [Fact]
    public void ALargeEntryTheGameDoesNotKnowIsMovedToAFileOfItsOwnOnce()
    {
        // One character over the limit. GameData and Junk get the same length, so being known is
        // all that can tell them apart.
        string large = new('x', JsonFileSettingBackend.MaxUnknownEntryLength + 1);
        WriteFile(JsonSerializer.Serialize(new Dictionary<string, string> { ["GameData"] = large, ["Junk"] = large, ["Gems"] = "5" }));

        JsonFileSettingBackend backend = NewBackend(name => name == "GameData");
        Assert.True(backend.Load());

        Assert.False(backend.HasSetting("Junk"));
        Assert.Equal(large, backend.GetString("GameData"));
        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(m_File)!, "settings.json" + JsonFileSettingBackend.SetAsideSuffix + "*"));
        using (JsonDocument kept = JsonDocument.Parse(File.ReadAllText(aside)))
            Assert.Equal(large, kept.RootElement.GetProperty("Junk").GetString());
        // The text is one byte per character, so two large entries would take more than twice the
        // limit. Staying below that shows that one of them has left the file.
        Assert.True(new FileInfo(m_File).Length < 2L * JsonFileSettingBackend.MaxUnknownEntryLength);

        // The second load finds no oversized stranger any more, so the number of files set aside
        // stays at one.
        Assert.True(NewBackend(name => name == "GameData").Load());
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(m_File)!, "settings.json" + JsonFileSettingBackend.SetAsideSuffix + "*"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    public async Task ASettingsFileThatIsNoRegularFileIsRefusedAtOnceAndSavedOnlyOnceItIsGone(string kind)
    {
        if (OperatingSystem.IsWindows()) return; // no pipes or devices in the file system there
        if (kind == "pipe") Assert.True(NamedPipes.TryMakePipe(m_File));
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
            File.CreateSymbolicLink(m_File, "/dev/null");
        }
        using var log = new LogCapture();
        JsonFileSettingBackend backend = NewBackend();

        // Opening a pipe for reading can block until a writer appears. The load therefore runs on
        // another thread and races a ten-second delay, so a hang fails this test instead of
        // stalling the run.
        Task<bool> load = Task.Run(backend.Load);
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))) == load, "the load waited on the " + kind);

        Assert.False(await load);
        Assert.Equal(1, log.Count(m_File));
        backend.SetInt("Gems", 3);
        Assert.False(backend.Save());
        // Looks at the entry itself rather than at what a link leads to: the refused save must not
        // have put a regular file in its place.
        Assert.NotEqual(FileKind.Regular, FileKinds.Of(m_File, followLinks: false));
        Assert.Equal(1, log.Count(m_File));

        // Deletes the pipe or the link, not the device behind it. The same backend then saves the
        // value it has held since the refusal, with no new load.
        File.Delete(m_File);
        Assert.True(backend.Save());
        Assert.Equal(FileKind.Regular, FileKinds.Of(m_File, followLinks: false));
        Assert.Contains("\"3\"", File.ReadAllText(m_File));
    }

    /// <summary>
    /// Plain text, JSON that breaks off, and an object holding a number can be told from a save by
    /// their form. The last case is an object of texts just like a save, so only its unknown name
    /// gives it away, and it needs the predicate.
    /// </summary>
    [Theory]
    [InlineData("my notes\n", false)]
    [InlineData("{\"Gems\":\"1\"", false)]
    [InlineData("{\"name\":\"tool\",\"version\":3}", false)]
    [InlineData("{\"theme\":\"dark\"}", true)]
    public void ALinkToAFileThatIsNoSaveLeavesThatFileExactlyAsItWas(string foreign, bool namesKnown)
    {
        if (OperatingSystem.IsWindows()) return; // symbolic links need rights there
        string elsewhere = Path.Combine(m_Folder.Path, "elsewhere");
        string target = Path.Combine(elsewhere, "notes.txt");
        Directory.CreateDirectory(elsewhere);
        File.WriteAllText(target, foreign);
        Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
        File.CreateSymbolicLink(m_File, target);
        using var log = new LogCapture();
        SettingComponent settings = new(NewBackend(namesKnown ? name => name == "GameData" : null), new NoConverter());
        var told = new List<SaveProblem>();
        settings.SaveFailed += told.Add;

        Assert.False(settings.Load());
        settings.SetInt("Gems", 2);
        Assert.False(settings.Save());
        Assert.False(settings.Save());

        Assert.Equal(foreign, File.ReadAllText(target));
        // Neither a temporary file nor a copy set aside may appear next to the foreign file.
        Assert.Equal([target], Directory.GetFiles(elsewhere));
        Assert.Equal(target, new FileInfo(m_File).LinkTarget);
        // A refused load and two refused saves raise the event once in all.
        Assert.Equal(SaveProblemKind.NotOurs, Assert.Single(told).Kind);
        Assert.Equal(1, log.Count(target));
    }

    [Fact]
    public void ALinkToNothingIsReplacedByARealFile()
    {
        if (OperatingSystem.IsWindows()) return;
        string missing = Path.Combine(m_Folder.Path, "gone", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(m_File)!);
        File.CreateSymbolicLink(m_File, missing);

        SettingComponent settings = NewSettings();
        // A link whose target is missing counts as having no settings yet, so the load succeeds
        // with an empty store.
        Assert.True(settings.Load());
        settings.SetInt("Gems", 4);
        Assert.True(settings.Save());

        Assert.Null(new FileInfo(m_File).LinkTarget);
        // The save writes at the link's own place and does not create the folder the link pointed
        // into.
        Assert.False(Directory.Exists(Path.GetDirectoryName(missing)));
        SettingComponent next = NewSettings();
        Assert.True(next.Load());
        Assert.Equal(4, next.GetInt("Gems"));
    }

    [Fact]
    public void AWriteThatKeepsFailingIsToldOnceLoggedOnceAndTriedAgainAfterItsPause()
    {
        // A folder with something in it sits where the temporary file goes, so the save can
        // neither write there nor clear it away as an empty folder.
        string blocker = Path.Combine(m_File + JsonFileSettingBackend.TempSuffix, "something");
        Directory.CreateDirectory(blocker);
        using var log = new LogCapture();
        SettingComponent settings = NewSettings();
        settings.Load();
        var told = new List<SaveProblem>();
        settings.SaveFailed += told.Add;

        // Ten seconds of frames, each changing something.
        int frame = 0;
        // At 60 frames a second the last call comes at 599 / 60, about 9.98 seconds. The first
        // attempt fails at 0, so a count of 1 afterwards holds only while RetrySeconds is longer
        // than that.
        for (; frame < 600; frame++)
        {
            settings.SetInt("Frame", frame);
            settings.SaveIfChanged(frame / 60.0);
        }

        Assert.Equal(1, settings.SaveCount);
        SaveProblem problem = Assert.Single(told);
        Assert.Equal((SaveProblemKind.InTheWay, m_File + JsonFileSettingBackend.TempSuffix), (problem.Kind, problem.Path));
        settings.SetInt("Frame", frame);
        // Just past the pause a second attempt is made. SaveCount counts failed attempts too, so
        // it rises to 2, while the event and the log stay at one.
        Assert.False(settings.SaveIfChanged(SettingComponent.RetrySeconds + 0.1));
        Assert.Equal(2, settings.SaveCount);
        Assert.Single(told);
        Assert.Equal(1, log.Count("Settings not saved"));

        // The folder removed, the next retry writes; a later failure is news again.
        Directory.Delete(m_File + JsonFileSettingBackend.TempSuffix, recursive: true);
        settings.SetInt("Frame", frame + 1);
        // The last attempt was at RetrySeconds + 0.1, so the next is due one pause later, at twice
        // RetrySeconds + 0.1. This call comes 0.1 after that.
        Assert.True(settings.SaveIfChanged((2 * SettingComponent.RetrySeconds) + 0.2));
        Assert.Equal(frame + 1, ReloadedInt("Frame"));
        Directory.CreateDirectory(blocker);
        settings.SetInt("Frame", frame + 2);
        Assert.False(settings.Save());
        Assert.Equal(2, told.Count);
    }

    [Fact]
    public void AnEmptyFolderAtTheTemporaryFilesPlaceIsRemoved()
    {
        // An empty folder has nothing to lose, so the save removes it and goes on. With content in
        // it, as in the test above, the save fails with InTheWay.
        Directory.CreateDirectory(m_File + JsonFileSettingBackend.TempSuffix);
        SettingComponent settings = NewSettings();
        settings.Load();
        settings.SetInt("Gems", 8);

        Assert.True(settings.Save());
        Assert.False(Directory.Exists(m_File + JsonFileSettingBackend.TempSuffix));
        Assert.Equal(8, ReloadedInt("Gems"));
    }

    [Theory]
    [InlineData(28, SaveProblemKind.DiskFull)]
    [InlineData(30, SaveProblemKind.NoPermission)]
    [InlineData(5, SaveProblemKind.Other)]
    public void AFailedWriteIsSortedIntoACauseThePlayerCanActOn(int errorNumber, SaveProblemKind kind)
    {
        if (OperatingSystem.IsWindows()) return; // the numbers are the C library's
        // The second argument becomes the exception's HResult. The message is the same in all
        // three cases, so the number alone must decide the kind.
        var failure = new IOException("the system's words", errorNumber);

        SaveProblem problem = SaveProblems.Classify(failure, m_File, m_File + JsonFileSettingBackend.TempSuffix);

        Assert.Equal((kind, m_File, "the system's words"), (problem.Kind, problem.Path, problem.Detail));
        // This exception carries no such number, so its type has to be enough.
        Assert.Equal(SaveProblemKind.NoPermission, SaveProblems.Classify(new UnauthorizedAccessException("denied"), m_File, m_File + ".tmp").Kind);
    }

    /// <summary>
    /// Reads through a new component, so the value comes from disk and not from the memory of the
    /// one under test. The default of -1 tells a missing entry from a stored zero.
    /// </summary>
    private int ReloadedInt(string name)
    {
        SettingComponent settings = NewSettings();
        settings.Load();
        return settings.GetInt(name, -1);
    }

    /// <summary>
    /// Throws on each conversion, so a test here that strays into reading or writing records fails
    /// at once.
    /// </summary>
    private sealed class NoConverter : IJsonConverter
    {
        public string ToJson(object obj) => throw new NotSupportedException();

        public T? ToObject<T>(string json) => throw new NotSupportedException();

        public object? ToObject(Type objectType, string json) => throw new NotSupportedException();
    }
}
