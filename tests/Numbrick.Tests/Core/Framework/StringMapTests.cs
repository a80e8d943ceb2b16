/*
 * Checks QZDictionaryData, a string map stored as one JSON record in the settings and reached
 * through a shared instance. ResetInstance drops the copy in memory, so the next use of Instance
 * loads the record again, which is how the tests imitate a restart. The last test uses the map as
 * the store behind QZTimeUtils.
 */
using Numbrick.Core;
using Numbrick.Engine.Time;

namespace Numbrick.Tests.Core.Framework;

public sealed class StringMapTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();

    public void Dispose()
    {
        // Gives the clock helper an empty store, so it does not go on using the map from this test
        // after the registry is emptied.
        QZTimeUtils.UseStore(new MemoryStringMap());
        m_Registry.Dispose();
    }

    [Fact]
    public void TheFirstReadOfAMissingKeyCreatesItAndSavesTheRecord()
    {
        Assert.False(m_Registry.Settings.HasSetting(QZDictionaryData.SaveDataKey));

        // A read with a side effect: the missing key is added with the default and the record is
        // saved at once, as the JSON below shows.
        Assert.Equal("", QZDictionaryData.Instance.GetValue("DayTime", ""));

        Assert.Equal("{\"mList\":[{\"mKey\":\"DayTime\",\"mValue\":\"\"}]}", m_Registry.Settings.GetString(QZDictionaryData.SaveDataKey));
    }

    [Fact]
    public void ValuesSurviveAReloadFromTheSettings()
    {
        QZDictionaryData.Instance.SetValue("OffLineData", "2024-03-10 12:00:00");
        QZDictionaryData.Instance.SetValue("Count", 5, isAdd: true);
        // Adds to the stored number: the missing key counts as 0, then 0 + 5 + 5 gives "10".
        QZDictionaryData.Instance.SetValue("Count", 5, isAdd: true);
        QZDictionaryData.ResetInstance();

        Assert.Equal("2024-03-10 12:00:00", QZDictionaryData.Instance.GetValue("OffLineData", "x"));
        Assert.Equal("10", QZDictionaryData.Instance.GetValue("Count", "0"));
    }

    [Theory]
    [InlineData("2", true)]
    [InlineData("0", false)]
    [InlineData("-1", false)]
    public void FlagsAreNumbersAboveZero(string stored, bool expected)
    {
        QZDictionaryData.Instance.SetValue("Flag", stored);
        Assert.Equal(expected, QZDictionaryData.Instance.GetBool("Flag", false));
        QZDictionaryData.Instance.SetValue("Flag", true);
        Assert.Equal("1", QZDictionaryData.Instance.GetValue("Flag", ""));
    }

    [Fact]
    public void FloatsReadBackUnderACommaDecimalCulture()
    {
        // German culture writes 1.5 as "1,5". The map must use the point for both writing and
        // reading, or records would not carry over between devices.
        using var culture = new CultureScope("de-DE");
        QZDictionaryData.Instance.SetValue("Scale", 1.5f);
        Assert.Equal("1.5", QZDictionaryData.Instance.GetValue("Scale", ""));
        Assert.Equal(1.5f, QZDictionaryData.Instance.GetFloat("Scale", 0f));
    }

    [Fact]
    public void ARepeatedStoredKeyKeepsTheFirstEntry()
    {
        m_Registry.Settings.SetString(QZDictionaryData.SaveDataKey,
            "{\"mList\":[{\"mKey\":\"a\",\"mValue\":\"1\"},{\"mKey\":\"a\",\"mValue\":\"2\"}]}");
        using var log = new LogLines();

        Assert.Equal("1", QZDictionaryData.Instance.GetValue("a", ""));
        // The second "a" is left out with a log line, so the value stays "1" and the count is 1.
        Assert.Equal(1, QZDictionaryData.Instance.Count);
        Assert.Equal(1, log.Count("'a' repeats"));
    }

    [Fact]
    public void AnUnreadableRecordStartsAnEmptyMapAndKeepsTheText()
    {
        m_Registry.Settings.SetString(QZDictionaryData.SaveDataKey, "{\"mList\":");

        Assert.Equal(0, QZDictionaryData.Instance.Count);
        Assert.Equal("{\"mList\":", m_Registry.Settings.GetString(QZDictionaryData.SaveDataKey + ".Unreadable"));
    }

    [Fact]
    public void TheGameClockKeepsItsDayKeyInTheMap()
    {
        // 15:59:59 UTC is 23:59:59 on the game clock, which is the text expected under the day
        // key.
        QZTimeUtils.Use(new ManualClock(new DateTime(2024, 3, 10, 15, 59, 59, DateTimeKind.Utc)));
        QZTimeUtils.UseStore(QZDictionaryData.Instance);

        Assert.True(QZTimeUtils.IsNewDay(true));
        Assert.Equal("2024-03-10 23:59:59", QZDictionaryData.Instance.GetValue(QZTimeUtils.DayTimeKey, ""));
        QZDictionaryData.ResetInstance();
        // The clock has to be given the new instance. With the old one it would answer from
        // memory, and the reload would go untested.
        QZTimeUtils.UseStore(QZDictionaryData.Instance);
        Assert.False(QZTimeUtils.IsNewDay(true));
    }
}
