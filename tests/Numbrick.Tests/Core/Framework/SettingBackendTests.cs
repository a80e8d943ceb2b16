/*
 * Checks setting storage at three levels: the preference helper itself, a SettingComponent over
 * four pairings of store and record encoding, and the array methods of a preference store. The
 * family tests take a name from Families and let Create build the matching component. File
 * families write below a temporary directory, while preference families live in a memory store.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;

namespace Numbrick.Tests.Core.Framework;

public sealed class SettingBackendTests
{
    [Fact]
    public void ThePreferenceStoreKeepsBoolsAsIntsAndCannotListItsKeys()
    {
        var backend = new PreferenceSettingHelper(new MemoryPreferenceStore());
        backend.SetBool("Flag", true);

        Assert.Equal(1, backend.GetInt("Flag"));
        // One key is stored at this point, so -1 means that the store cannot count its keys, not
        // that it is empty.
        Assert.Equal(-1, backend.Count);
        Assert.Empty(backend.GetAllSettingNames());
        Assert.Throws<ArgumentException>(() => backend.GetAllSettingNames(null!));
        Assert.True(backend.RemoveSetting("Flag"));
        Assert.False(backend.RemoveSetting("Flag"));
    }

    public static TheoryData<string> Families => new() { "file-field", "file-mapper", "preference-field", "preference-mapper" };

    [Theory]
    [MemberData(nameof(Families))]
    public void AMissingRecordReadsAsAFreshOneOrTheGivenDefault(string family)
    {
        using var folder = new TempDirectory();
        SettingComponent settings = Create(family, folder.Path);

        Record fresh = settings.GetObject<Record>("Record")!;
        Assert.Equal(3, fresh.Lives);
        // Reading a missing record hands out a new object without storing it.
        Assert.False(settings.HasSetting("Record"));

        var given = new Record { Lives = 9 };
        Assert.Same(given, settings.GetObject("Record", given));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void RecordsRoundTripThroughTheFamilysEncoding(string family)
    {
        using var folder = new TempDirectory();
        SettingComponent settings = Create(family, folder.Path);
        settings.SetObject("Record", new Record { Lives = 5, Name = "ü" });
        Assert.True(settings.Save());

        // A file family gets a second component over the same folder, so the values must come from
        // disk. Create would give a preference family a new, empty store, so that one loads again
        // through the same component.
        SettingComponent reopened = family.StartsWith("file", StringComparison.Ordinal) ? Create(family, folder.Path) : settings;
        Assert.True(reopened.Load());
        Record read = reopened.GetObject<Record>("Record")!;
        Assert.Equal((5, "ü"), (read.Lives, read.Name));
    }

    [Fact]
    public void ABadStoredRecordReadsAsMissingAndIsKeptUnderABackupKey()
    {
        SettingComponent settings = PreferenceSettingHelper.Create(new MemoryPreferenceStore());
        settings.SetString("Record", "{ not json");

        Record read = settings.GetObject<Record>("Record")!;

        Assert.Equal(3, read.Lives);
        // The text that could not be read is still available under the suffixed key, although the
        // caller received a fresh record.
        Assert.Equal("{ not json", settings.GetString("Record" + SettingComponent.UnreadableSuffix));
    }

    [Fact]
    public void IntArraysAreJoinedByBarsAndAnEmptyArrayIsRefused()
    {
        var store = new MemoryPreferenceStore();
        Assert.True(store.SetIntArray("a", new[] { 3, 5, 8 }));
        Assert.Equal("3|5|8", store.GetString("a", ""));
        Assert.Equal(new[] { 3, 5, 8 }, store.GetIntArray("a"));

        Assert.False(store.SetIntArray("b", Array.Empty<int>()));
        // The refused call still leaves "" under the key, which is why the default "x" does not
        // come back. A result of false therefore does not mean that the key is untouched.
        Assert.Equal("", store.GetString("b", "x"));
        // A missing array is built from the default: the value 7, repeated 2 times.
        Assert.Equal(new[] { 7, 7 }, store.GetIntArray("missing", 7, 2));

        Assert.Empty(store.GetStringArray("s", ','));
        store.SetStringArray("s", ',', new[] { "x", "", "y" });
        Assert.Equal(new[] { "x", "", "y" }, store.GetStringArray("s", ','));
    }

    /// <summary>
    /// The last arm also catches unknown names, so a misspelt family would run as
    /// "preference-mapper" without an error.
    /// </summary>
    private static SettingComponent Create(string family, string folder) => family switch
    {
        "file-field" => DefaultSettingHelper.Create(folder, new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc))),
        "file-mapper" => DefaultSettingJsonHelper.Create(folder, new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc))),
        "preference-field" => PreferenceSettingHelper.Create(new MemoryPreferenceStore()),
        _ => PreferenceSettingJsonHelper.Create(new MemoryPreferenceStore()),
    };

    public sealed class Record
    {
        /// <summary>
        /// Differs from the int default of 0, so a test can tell a properly constructed record from
        /// a zeroed one.
        /// </summary>
        public int Lives = 3;
        public string Name = "";
    }

    private sealed class TempDirectory : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "numbrick-settings-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            // The path is only composed above, not created, and the preference families never
            // write to it, so the folder may not exist.
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
    }
}
