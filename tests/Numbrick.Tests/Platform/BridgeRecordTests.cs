/*
 * Pins the JSON records exchanged with the platform: the ad request, the login answer and the
 * remote configuration values. Remote values arrive as an array of FBCData whose values are all
 * text, and typed getters on the facade parse them on demand. A later push overwrites by key and
 * keeps the rest. The Push helper builds such a message and also serves the advertisement tests.
 */
using Numbrick.Tests.Core.Framework;
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

public sealed class BridgeRecordTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void TheInterstitialRequestIsWrittenFieldByFieldAndAPooledParamComesBackCleared()
    {
        m_Scope.Platform.ShowConfigAd(AdsType.AT_Interstitial, "cp_001", null);

        // The whole text is compared, so field names, their order and the zero defaults are all
        // part of the contract. An interstitial travels as mType 3.
        Assert.Equal("{\"mCpPlaceId\":\"cp_001\",\"mType\":3,\"mPosX\":0,\"mPosY\":0,\"mValue\":0,\"mHeight\":0,\"mWidth\":0,\"mGameCount\":0,\"mRoundCount\":0,\"mStage\":0}",
            m_Scope.Bridge.ConfigAds.Single().Json);
        AdParam param = AdParam.CreateParam();
        param.mCpPlaceId = "x";
        param.mStage = 4;
        // Release hands the object back for reuse; without clearing, the place id and stage of one
        // request would leak into the next.
        param.Release();
        AdParam again = AdParam.CreateParam();
        Assert.Equal(("", 0), (again.mCpPlaceId, again.mStage));
        again.Release();
    }

    [Fact]
    public void ALoginAnswerReadsItsPrivateMembers()
    {
        // openid and name land in OpenId and NickName; PlayerName stays null because the answer
        // has no field for it.
        NetLoginData login = ClassFactory.GetClassByName<NetLoginData>("{\"openid\":\"a\",\"name\":\"b\"}")!;

        Assert.Equal(("a", "b", null), (login.OpenId, login.NickName, login.PlayerName));
    }

    [Fact]
    public void EachTypedReaderParsesForItselfAndBadTextAnswersTheDefault()
    {
        var data = JsonMapper.ToObject<FBCData>("{\"mValue\":\"7\"}");
        Assert.Equal(7L, data.Long);
        Assert.Equal(7, data.Int);
        Assert.Equal(7d, data.Double);
        Assert.False(data.Bool);

        var absent = JsonMapper.ToObject<FBCData>("{\"mKey\":\"k\"}");
        Assert.Equal(0, absent.Int);
        // Int was read while there was no value and gave 0. Long has not been read yet and parses
        // the text set here, so one reader's result does not decide another's.
        absent.mValue = "12";
        Assert.Equal(12L, absent.Long);

        // Text that is no number gives zero or false from each reader instead of an exception.
        var bad = JsonMapper.ToObject<FBCData>("{\"mValue\":\"seven\"}");
        Assert.Equal((0, 0L, 0d, false), (bad.Int, bad.Long, bad.Double, bad.Bool));
    }

    [Fact]
    public void RemoteValuesAnswerEachTypeAndLaterPushesReplaceByKey()
    {
        PlatformComponentBase facade = m_Scope.Platform;
        // Before any push each getter answers the default of its type: an empty text for strings,
        // null for the record itself.
        Assert.Equal((0, 0L, 0d, false, "", null), (facade.GetConfigInt("i"), facade.GetConfigLong("l"), facade.GetConfigDouble("d"), facade.GetConfigBool("b"), facade.GetConfigStr("s"), facade.GetFBCData("s")));

        // The first push covers the edge cases: a long beyond 32 bits, a boolean with spaces and
        // capitals, and an empty key, which is skipped. The second replaces only "i" (3 becomes
        // 4), and the third is not JSON and changes nothing.
        facade.FireBaseRemoteConfigData(Push(("i", "3"), ("l", "9000000000"), ("d", "2.5"), ("b", " TRUE "), ("s", "text"), ("", "skipped"), ("old", "5000000000")));
        facade.FireBaseRemoteConfigData(Push(("i", "4")));
        facade.FireBaseRemoteConfigData("no message");

        Assert.Equal(4, facade.GetConfigInt("i"));
        Assert.Equal(9000000000L, facade.GetConfigLong("l"));
        Assert.Equal(2.5d, facade.GetConfigDouble("d"));
        Assert.True(facade.GetConfigBool("b"));
        Assert.Equal("text", facade.GetConfigJson("s"));
        Assert.Null(facade.GetFBCData(""));
        Assert.Equal(5000000000L, facade.GetConfigOldLong("old"));
        // "s" holds the word text, so the number getter answers 0, just as it does for a missing
        // key.
        Assert.Equal(0L, facade.GetConfigOldLong("s"));
        Assert.Equal(0L, facade.GetConfigOldLong("missing"));
    }

    [Fact]
    public void TheLocalRemoteValuesArePushedOnceAndOnlyInADebugConfiguration()
    {
        string file = Path.Combine(Path.GetTempPath(), "numbrick-remote-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, Push(("unlock_IS_long", "9")));
        try
        {
            // The file is in place but the debug setting is not, so the first push must leave the
            // key unknown. The same call after SetCustom brings in 9.
            m_Scope.Platform.LocalRemoteConfigFile = file;
            m_Scope.Platform.PushLocalRemoteConfig();
            Assert.Null(m_Scope.Platform.GetFBCData("unlock_IS_long"));

            m_Scope.SetCustom(QZConstant.Config.IsDebug, true);
            m_Scope.Platform.PushLocalRemoteConfig();
            Assert.Equal(9L, m_Scope.Platform.GetConfigLong("unlock_IS_long"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Opening a named pipe for reading blocks until someone writes to it, which would hang the
    /// start of the game. The file has to be recognised as a pipe before it is opened.
    /// </summary>
    [Fact]
    public async Task ANamedPipeAsTheLocalRemoteValuesIsRefusedAtOnceWithALineNamingIt()
    {
        if (OperatingSystem.IsWindows()) return; // no pipes in the file system there
        string file = Path.Combine(Path.GetTempPath(), "numbrick-remote-" + Guid.NewGuid().ToString("N") + ".json");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file)) await mkfifo.WaitForExitAsync();
        using var log = new LogLines();
        try
        {
            m_Scope.Platform.LocalRemoteConfigFile = file;
            m_Scope.SetCustom(QZConstant.Config.IsDebug, true);

            // The push runs on another thread and races a ten second delay, so a blocked open
            // fails the test instead of stalling the whole run.
            Task push = Task.Run(m_Scope.Platform.PushLocalRemoteConfig);
            Assert.True(await Task.WhenAny(push, Task.Delay(TimeSpan.FromSeconds(10))) == push, "the start waited on the pipe");

            Assert.Equal(1, log.Count(file + "' is a named pipe"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Every value is sent as text with the String data type, whatever the getter that later reads
    /// it.
    /// </summary>
    internal static string Push(params (string Key, string Value)[] items)
    {
        var list = new QZArray<FBCData>(items.Select(i => new FBCData { mKey = i.Key, mValue = i.Value, mDataType = QZDataType.String }));
        return JsonMapper.ToJson(list);
    }
}
