/*
 * Pins the exact stored text of the player counters and the string map, so that a change of field
 * names or order shows up as a failure. Each record is written by both JSON encoders and compared
 * with one literal. The map is also saved and loaded again through each settings helper over an
 * in-memory store.
 */
using Numbrick.Core;
using Numbrick.Data;

namespace Numbrick.Tests.Shell;

/// <summary>The string map and the counters are stored the same way whichever settings family the boot installs.</summary>
public sealed class SavedRecordFormTests
{
    [Fact]
    public void TheCountersHaveOneFormInBothEncodings()
    {
        var record = new QZPlayerSystemData();
        record.PlayerDatas.Add(new QZPlayerData { Id = 6, Value = 12 });

        // Saved records depend on these names, so renaming a field would make stored counters
        // unreadable.
        const string expected = "{\"PlayerDatas\":[{\"Id\":6,\"Value\":12}]}";
        Assert.Equal(expected, FieldJson.ToJson(record));
        Assert.Equal(expected, JsonMapper.ToJson(record));
        Assert.Equal(12, FieldJson.FromJson<QZPlayerSystemData>(expected)!.PlayerDatas[0].Value);
    }

    [Fact]
    public void TheStringMapHasOneFormInBothEncodings()
    {
        QZDictionaryData map = QZDictionaryData.Load(PreferenceSettingHelper.Create(new MemoryPreferenceStore()));
        map.SetValue("DayTime", "2024-03-10 23:59:59");

        const string expected = "{\"mList\":[{\"mKey\":\"DayTime\",\"mValue\":\"2024-03-10 23:59:59\"}]}";
        Assert.Equal(expected, FieldJson.ToJson(map));
        Assert.Equal(expected, JsonMapper.ToJson(map));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStringMapReadsBackInEitherFamily(bool mapper)
    {
        var store = new MemoryPreferenceStore();
        var settings = mapper ? PreferenceSettingJsonHelper.Create(store) : PreferenceSettingHelper.Create(store);
        QZDictionaryData.Load(settings).SetValue("OffLineData", "2024-03-10 12:00:00");

        // The second Load builds a new map from the same settings, so the value must have reached
        // them through SetValue alone.
        Assert.Equal("2024-03-10 12:00:00", QZDictionaryData.Load(settings).GetValue("OffLineData", ""));
    }
}
