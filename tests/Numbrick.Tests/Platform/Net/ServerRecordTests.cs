/*
 * Checks how server records are filled from JSON by two readers that go by different names.
 * FieldJson matches field names such as mScore, while JsonMapper matches property names such as
 * InternalGameVersion. Each test feeds literal JSON to a reader and compares the resulting values
 * as tuples, with no state shared between tests.
 */
using Numbrick.Core;
using Numbrick.Platform.Net;

namespace Numbrick.Tests.Platform.Net;

public sealed class ServerRecordTests
{
    [Fact]
    public void RecordsTravelByFieldNameKeepingMissingFieldsEmptyAndExactLongs()
    {
        // The date has sixteen digits, far beyond an int, and must arrive unrounded. The unknown
        // member is skipped without an error.
        NoticeData notice = FieldJson.FromJson<NoticeData>("{\"mId\":\"n\",\"mDate\":1700000000000123,\"mUnknown\":5}")!;
        // NickName is filled from mName; the member spelled like the property must not overwrite
        // "Ann".
        QZRankingData row = FieldJson.FromJson<QZRankingData>("{\"mName\":\"Ann\",\"NickName\":\"ignored\",\"mScore\":9}")!;

        Assert.Equal(("n", 1700000000000123L, null, 0), (notice.Id, notice.Date, notice.Content, notice.IsReceive));
        Assert.Equal(("Ann", 9, 0), (row.NickName, row.Score, row.Order));
        // The constructor takes score, cross id and type, and the text must list them in that
        // order under their field names.
        Assert.Equal("{\"mScore\":5,\"mCrossId\":2,\"mType\":1}", FieldJson.ToJson(new UploadScoreData(5, 2, 1)));
    }

    [Fact]
    public void BuildInformationReadsFieldNamesFromTheServerAndPropertyNamesThroughTheMapper()
    {
        const string propertyKeys = "{\"InternalGameVersion\":3,\"CheckVersionUrl\":\"http://127.0.0.1/v\",\"Stronger\":1}";

        // The same text goes through both readers. Here no key matches a field name, so the record
        // keeps its defaults, and its strings are "" where the missing notice content above is
        // null.
        BuildInfo fromServer = FieldJson.FromJson<BuildInfo>(propertyKeys)!;
        BuildInfo builtIn = JsonMapper.ToObject<BuildInfo>(propertyKeys);
        BuildInfo onlyVersion = FieldJson.FromJson<BuildInfo>("{\"mInternalGameVersion\":8}")!;

        Assert.Equal((0, "", 0), (fromServer.InternalGameVersion, fromServer.CheckVersionUrl, fromServer.Stronger));
        Assert.Equal((3, "http://127.0.0.1/v", 1), (builtIn.InternalGameVersion, builtIn.CheckVersionUrl, builtIn.Stronger));
        Assert.Equal((8, "", ""), (onlyVersion.InternalGameVersion, onlyVersion.CheckVersionUrl, onlyVersion.GameVersion));
    }

    [Fact]
    public void VersionInformationReadsEveryPropertyByName()
    {
        VersionInfo info = JsonMapper.ToObject<VersionInfo>(
            "{\"ForceGameUpdate\":true,\"LatestGameVersion\":\"1.2.3\",\"InternalGameVersion\":\"7\",\"InternalResourceVersion\":17,"
            + "\"GameUpdateUrl\":\"http://127.0.0.1/res\",\"GameUpdateTestUrl\":\"http://127.0.0.1/test\",\"VersionListLength\":1,"
            + "\"VersionListHashCode\":2,\"VersionListZipLength\":3,\"VersionListZipHashCode\":4}");

        Assert.True(info.ForceGameUpdate);
        Assert.Equal(("1.2.3", "7", 17, "http://127.0.0.1/test"), (info.LatestGameVersion, info.InternalGameVersion, info.InternalResourceVersion, info.GameUpdateTestUrl));
        // Four different numbers, so two properties swapped by the mapping would show.
        Assert.Equal((1, 2, 3, 4), (info.VersionListLength, info.VersionListHashCode, info.VersionListZipLength, info.VersionListZipHashCode));
    }
}
