/*
 * Checks how GameDataStore creates, repairs, saves and reloads the player's record, which is kept
 * as JSON text under one key of a SettingComponent. Most tests plant a text under that key, or
 * write a whole settings file, then call Load and compare the resulting GameData with what should
 * have survived. The helpers give each test its own temporary path and a clock set to a fixed
 * start, so times can be compared exactly. Where a test needs to prove that data was stored, it
 * loads again through a second store.
 */
using System.Text.Json;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;
using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;
using Numbrick.Play.Records;

namespace Numbrick.Tests.Play;

public class GameDataStoreTests
{
    public GameDataStoreTests() => OwnContext.Ensure();

    private static readonly DateTime s_Start = new(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc);

    private static SettingComponent NewSettings() => NewSettings(NewPath());

    private static SettingComponent NewSettings(string path)
    {
        // The same clock goes to the file backend and to QZTimeUtils, which is static: a call here
        // replaces the time source for code that reads QZTimeUtils, not just for this component.
        var clock = new ManualClock(s_Start);
        QZTimeUtils.Use(clock);
        return new SettingComponent(new JsonFileSettingBackend(path, clock), new FieldConverter());
    }

    /// <summary>
    /// A fresh Guid keeps tests from reading each other's files.
    /// </summary>
    private static string NewPath() => Path.Combine(Path.GetTempPath(), "numbrick-gamedata-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>A stored record of 122 gems and five stages of three stars each.</summary>
    private static string StoredProgress()
    {
        var stored = new GameData { GemNum = 122, AddBallPropNum = 4 };
        // The scores run from 100 to 104, one per stage, so a test can aim a text replacement at a
        // single stage by including its score.
        for (int i = 0; i < 5; i++) stored.StageDatas.Add(new StageData { StageId = i + 1, StarNum = 3, HighestScore = 100 + i });
        return FieldJson.ToJson(stored);
    }

    [Fact]
    public void AFirstStartCreatesANumberedRecordWithItsRefreshTwelveHoursOn()
    {
        SettingComponent settings = NewSettings();

        GameData data = new GameDataStore(settings).Load(40, 5, 10, out _);

        Assert.Equal(Enumerable.Range(1, 40), data.StageDatas.Select(s => s.StageId));
        Assert.Equal(5, data.CannonDatas.Count);
        Assert.Equal((1, 2, 3), (data.DailyStageChallengeId1, data.DailyStageChallengeId2, data.DailyStageChallengeId3));
        // Both times are in ticks, so their difference must equal twelve hours exactly.
        Assert.Equal(TimeSpan.FromHours(12).Ticks, data.DailyRefreshTime - data.NewPlayerStartTime);
        Assert.Equal(QZTimeUtils.CurrentNetTime.Ticks, data.NewPlayerStartTime);
        Assert.True(settings.HasSetting(GameDataStore.Key));
    }

    [Fact]
    public void AStoredRecordIsRepairedOnLoad()
    {
        SettingComponent settings = NewSettings();
        // Only the first challenge id is invalid, yet the test expects the whole trio to return to
        // 1, 2, 3, dropping the 7 and 8.
        var stored = new GameData { DailyStageChallengeId1 = 0, DailyStageChallengeId2 = 7, DailyStageChallengeId3 = 8, SelectBallId = 0 };
        // The record is wrong in two ways: the fifth stage has id 99 instead of 5, and there are
        // 30 stages where Load is asked for 40. Both must end as the unbroken run 1 to 40.
        for (int i = 0; i < 30; i++) stored.StageDatas.Add(new StageData { StageId = i == 4 ? 99 : i + 1 });
        stored.StageDatas[9].StarNum = 2;
        settings.SetString(GameDataStore.Key, FieldJson.ToJson(stored));

        GameData data = new GameDataStore(settings).Load(40, 0, 10, out bool cannonUnlocked);

        Assert.Equal((1, 2, 3), (data.DailyStageChallengeId1, data.DailyStageChallengeId2, data.DailyStageChallengeId3));
        Assert.Equal(1, data.SelectBallId);
        Assert.Equal(Enumerable.Range(1, 40), data.StageDatas.Select(s => s.StageId));
        Assert.True(data.DailyRefreshTime > 0);
        Assert.True(cannonUnlocked);
        Assert.True(data.IsUnlockCannon);
    }

    [Fact]
    public void TicksSurviveTheRoundTripExactly()
    {
        SettingComponent settings = NewSettings();
        var store = new GameDataStore(settings);
        GameData data = store.Load(3, 1, 10, out _);
        // Doubles of this size lie 128 apart, so a detour through one would drop the final 1.
        data.NewPlayerStartTime = 638_750_000_000_000_001L; // not representable as a double
        data.GemNum = 17;
        store.Save(data);

        // A new store over the same settings has to rebuild the record from its text, so the
        // values cannot come from the object saved above.
        GameData again = new GameDataStore(settings).Load(3, 1, 10, out _);

        Assert.Equal(638_750_000_000_000_001L, again.NewPlayerStartTime);
        Assert.Equal(17, again.GemNum);
    }

    [Fact]
    public void ASaveOfPlayWritesTheRecordsTextAndMakesNoNewTextForIt()
    {
        string path = NewPath();
        SettingComponent settings = NewSettings(path);
        var store = new GameDataStore(settings);
        GameData data = store.Load(100, 50, 10, out _);
        for (int i = 0; i < 20; i++) data.ClassicSaveDatas.Add(new Numbrick.Play.Bricks.BrickData { HP = i, XIndex = i % 7, YIndex = i / 7, InitSprite = "brick_" + i });
        // This save and the changed one after it are a warm-up: first-use costs such as compiling
        // the methods and growing buffers fall before the measurement.
        Assert.True(settings.Save());
        data.GemNum = 1;
        store.Save(data);
        Assert.True(settings.SaveIfChanged());

        // The counter covers this thread only, so tests running in parallel do not add to it; the
        // saves must stay on this thread for the figure to mean anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        data.GemNum = 2;
        store.Save(data);
        bool saved = settings.SaveIfChanged();
        // Nothing has changed since the last save, so SaveIfChanged must report false and its cost
        // falls under the same limit.
        store.Save(data);
        bool savedUnchanged = settings.SaveIfChanged();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(saved);
        Assert.False(savedUnchanged);
        // What stays is the handle of the new settings file, and what the file system's calls take on a busy
        // machine; building the record's text would take ~99 KB.
        Assert.True(allocated <= 1024, $"a save of a changed record allocated {allocated} bytes");
        using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(path));
        // The record sits in the settings file as a JSON string, not as a nested object, hence
        // GetString before the comparison.
        Assert.Equal(FieldJson.ToJson(data), file.RootElement.GetProperty(GameDataStore.Key).GetString());
        File.Delete(path);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    public void AnUnreadableRecordIsKeptAsideAndAFreshOneStarted(string text)
    {
        // The first case is broken JSON; the other two are valid JSON but not an object, and must
        // be treated the same way.
        SettingComponent settings = NewSettings();
        settings.SetString(GameDataStore.Key, text);

        GameData data = new GameDataStore(settings).Load(5, 1, 10, out _);

        Assert.Equal(5, data.StageDatas.Count);
        // The old text moves to the second key unchanged, while the main key already holds the
        // fresh record when Load returns.
        Assert.Equal(text, settings.GetString(GameDataStore.UnreadableKey));
        Assert.NotEqual(text, settings.GetString(GameDataStore.Key));
    }

    [Fact]
    public void AFieldOfTheWrongShapeIsDefaultedAndEveryOtherFieldAndStageKept()
    {
        SettingComponent settings = NewSettings();
        var stored = new GameData { GemNum = 777, ClassicHighestScore = 4321 };
        for (int i = 0; i < 5; i++) stored.StageDatas.Add(new StageData { StageId = i + 1, StarNum = 3, HighestScore = 100 + i });
        // The score 102 in the pattern singles out the third stage, since the star count alone
        // would match all five.
        string text = FieldJson.ToJson(stored)
            .Replace("\"StarNum\":3,\"HighestScore\":102", "\"StarNum\":\"three\",\"HighestScore\":102", StringComparison.Ordinal)
            .Replace("\"m_ClassicHighestScore\":4321", "\"m_ClassicHighestScore\":true", StringComparison.Ordinal);
        // Replace does nothing when its pattern is missing, so this catches a change in the JSON
        // layout that would leave the text intact.
        Assert.NotEqual(FieldJson.ToJson(stored), text);
        settings.SetString(GameDataStore.Key, text);

        GameData data = new GameDataStore(settings).Load(5, 0, 10, out _);

        Assert.Equal(777, data.GemNum);
        Assert.Equal(0, data.ClassicHighestScore);
        // Only the third stage loses its stars; its score of 102 survives in the next check, so
        // the default applies per field and not per stage.
        Assert.Equal(new[] { 3, 3, 0, 3, 3 }, data.StageDatas.Select(s => s.StarNum));
        Assert.Equal(new[] { 100, 101, 102, 103, 104 }, data.StageDatas.Select(s => s.HighestScore));
        // The full text is kept aside even though most of it could be read.
        Assert.Equal(text, settings.GetString(GameDataStore.UnreadableKey));
    }

    [Fact]
    public void ASecondUnreadableRecordIsKeptBesideTheFirst()
    {
        SettingComponent settings = NewSettings();
        settings.SetString(GameDataStore.Key, "{first");
        new GameDataStore(settings).Load(5, 1, 10, out _);
        Assert.True(settings.Save()); // the first start ends with its fresh record stored
        settings.SetString(GameDataStore.Key, "{second");
        new GameDataStore(settings).Load(5, 1, 10, out _);

        Assert.Equal("{first", settings.GetString(GameDataStore.UnreadableKey));
        // The second text gets a numbered key, so the first is not overwritten.
        Assert.Equal("{second", settings.GetString(GameDataStore.UnreadableKey + ".2"));
    }

    [Theory]
    // A second copy of the record appended after the first; half a surrogate pair escaped inside the record's text.
    [InlineData(",\"GameData\":\"{\\\"m_GemNum\\\":1}\"}", "")]
    [InlineData("}", "\\ud800")]
    public void AHostileEditOfTheSettingsFileCostsNoProgress(string tail, string insideRecord)
    {
        string path = NewPath();
        // The extra Note field is put before StageDatas, so in the surrogate case the damage comes
        // ahead of the stages that must still be read.
        string record = StoredProgress().Replace("\"StageDatas\"", "\"Note" + insideRecord + "\":1,\"StageDatas\"", StringComparison.Ordinal);
        string json = "{\"GameData\":" + JsonSerializer.Serialize(record).Replace("\\\\ud800", "\\ud800", StringComparison.Ordinal);
        File.WriteAllText(path, json + tail);
        using var log = new LogLines();

        SettingComponent settings = NewSettings(path);
        Assert.True(settings.Load());
        GameData data = new GameDataStore(settings).Load(5, 0, 10, out _);

        // In the duplicate case the appended copy says 1 gem, so 122 shows that the first copy was
        // used.
        Assert.Equal(122, data.GemNum);
        Assert.Equal(4, data.AddBallPropNum);
        Assert.Equal([3, 3, 3, 3, 3], data.StageDatas.Select(s => s.StarNum));
        Assert.True(settings.HasSetting(GameDataStore.UnreadableKey));
        Assert.True(settings.Save());
        // Reading the file again shows that the recovered progress was written to disk and not
        // merely held in memory.
        GameData again = new GameDataStore(NewLoaded(path)).Load(5, 0, 10, out _);
        Assert.Equal(122, again.GemNum);
    }

    [Theory]
    [InlineData("\"m_GemNum\":122", "\"m_GemNum\":-500", "gems", 0)]
    [InlineData("\"m_GemNum\":122", "\"m_GemNum\":2147483648", "gems", int.MaxValue)]
    [InlineData("\"m_AddBallPropNum\":4", "\"m_AddBallPropNum\":-9", "add-ball props", 0)]
    [InlineData("\"StarNum\":3,\"HighestScore\":101", "\"StarNum\":-2,\"HighestScore\":101", "stage 2 stars", 0)]
    [InlineData("\"StarNum\":3,\"HighestScore\":102", "\"StarNum\":2147483647,\"HighestScore\":102", "stage 3 stars", 3)]
    [InlineData("\"HighestScore\":104", "\"HighestScore\":-1", "stage 5 score", 0)]
    public void ANumberOutsideWhatPlayCanReachIsPutBackIntoRangeWithALogLine(string stored, string edited, string what, int expected)
    {
        // The gem case 2147483648 is one above int.MaxValue and must be held at that maximum,
        // unlike a value of the wrong type, which falls to its default.
        SettingComponent settings = NewSettings();
        string text = StoredProgress();
        // Without this check a renamed field would turn the replacement into a no-op.
        Assert.Contains(stored, text);
        settings.SetString(GameDataStore.Key, text.Replace(stored, edited, StringComparison.Ordinal));
        using var log = new LogLines();

        GameData data = new GameDataStore(settings).Load(5, 0, 10, out _);

        int value = what switch
        {
            "gems" => data.GemNum,
            "add-ball props" => data.AddBallPropNum,
            "stage 2 stars" => data.StageDatas[1].StarNum,
            "stage 3 stars" => data.StageDatas[2].StarNum,
            _ => data.StageDatas[4].HighestScore,
        };
        Assert.Equal(expected, value);
        // Five stages of three stars make 15. Stage 2 falling from 3 to 0 leaves 12; stage 3 is
        // cut back to 3, so its total stays 15, as in the cases that touch no stars.
        Assert.Equal(what == "stage 2 stars" ? 12 : 15, data.StageDatas.Sum(s => s.StarNum));
        // One value was edited, so exactly one log entry naming the key is expected; a second
        // would mean that a sound value was also reported.
        Assert.Equal(1, log.Count(GameDataStore.Key));
    }

    private static SettingComponent NewLoaded(string path)
    {
        // The component is new and filled from the file, so nothing carries over from the one that
        // wrote it.
        SettingComponent settings = NewSettings(path);
        Assert.True(settings.Load());
        return settings;
    }

    /// <summary>
    /// Goes through FieldJson like the texts the tests build themselves, so both agree on field
    /// names such as m_GemNum.
    /// </summary>
    private sealed class FieldConverter : IJsonConverter
    {
        public string ToJson(object obj) => FieldJson.ToJson(obj);

        public T? ToObject<T>(string json) => FieldJson.FromJson<T>(json);

        public object? ToObject(Type objectType, string json) => FieldJson.FromJson(objectType, json);
    }
}
