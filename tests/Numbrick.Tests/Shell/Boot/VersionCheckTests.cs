/*
 * Tests the boot step that fetches build information and then version information, and decides
 * whether to go on to the resource update, to retry, to show a box or to wait for a forced app
 * update. Most tests answer the build information by hand through boot.Commands and let the
 * version file come from a loopback server; one sends both over that server. Its answer for the
 * version file is set before the build information names the address. The last tests call
 * VersionUrls directly, without a boot.
 */
using Numbrick.App.Entry;
using Numbrick.App.Procedures;
using Numbrick.App.Services;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;
using Numbrick.Tests.Platform.Net;

namespace Numbrick.Tests.Shell.Boot;

public sealed class VersionCheckTests : IDisposable
{
    private const string VersionPath = "/version.json";
    /// <summary>
    /// The 17 becomes the last part of the update folder's name; it is a different number from the
    /// 42 in the build information, which is stored in the settings.
    /// </summary>
    private const string GoodVersion =
        "{\"ForceGameUpdate\":false,\"InternalResourceVersion\":17,\"GameUpdateUrl\":\"http://127.0.0.1/res\",\"VersionListLength\":1,\"VersionListHashCode\":2,\"VersionListZipLength\":3,\"VersionListZipHashCode\":4}";

    private readonly LoopbackGameServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void BuildInformationFailingFourTimesShowsItsBoxAndEitherButtonStartsAFreshSeries()
    {
        using BootHarness boot = NetworkBoot();
        boot.RunUntil(() => boot.Commands.Sent.Count == 1);

        // Each timeout sends the next command at once, up to four; the check at the top of the
        // loop shows that no box opens before the fourth has failed.
        for (int attempt = 1; attempt <= 4; attempt++)
        {
            Assert.Null(boot.Boxes.Open);
            boot.Commands.TimeOut();
        }

        Assert.Equal(4, boot.Commands.Sent.Count);
        Assert.Equal(ProcedureCheckVersion.BuildInfoFailedMessage, boot.Boxes.Open!.Message);
        Assert.Equal(("重试", "取消", true), (boot.Boxes.Open.ConfirmLabel, boot.Boxes.Open.CancelLabel, boot.Boxes.Open.ShowCancel));
        Assert.Equal("http://127.0.0.1:9/", boot.Commands.Sent[0].UrlStr);

        // The cancel button retries too: it sends the fifth command.
        boot.Boxes.Press(confirm: false);
        Assert.Equal(5, boot.Commands.Sent.Count);
        // Three more failures stay silent, which shows that the press reset the count; without the
        // reset the first of them would open the box.
        for (int attempt = 1; attempt <= 3; attempt++) boot.Commands.TimeOut();
        Assert.Null(boot.Boxes.Open);
        boot.Commands.TimeOut();
        Assert.Equal(2, boot.Boxes.Shown.Count);
    }

    /// <summary>
    /// Each reply arrives without a transport error and still uses up one of the four attempts.
    /// </summary>
    [Theory]
    [InlineData(null)] // a success without data carries no build information
    [InlineData("{\"mError\":5}")] // a server error code
    [InlineData("{\"mInternalGameVersion\":\"five\"}")] // data that is no build information
    public void UnusableBuildInformationRepliesCountAsFailedAttempts(string? reply)
    {
        using BootHarness boot = NetworkBoot();
        boot.RunUntil(() => boot.Commands.Sent.Count == 1);
        for (int attempt = 1; attempt <= 4; attempt++) boot.Commands.Reply(reply);

        Assert.Equal(ProcedureCheckVersion.BuildInfoFailedMessage, boot.Boxes.Open!.Message);
        // The version file is not requested until usable build information has arrived.
        Assert.Equal(0, m_Server.Hits(VersionPath));
    }

    [Fact]
    public void NoNetworkShowsItsBoxAndRetriesTheTestFromIt()
    {
        using BootHarness boot = NetworkBoot();
        // Set before the boot runs its frames, so that the network test fails the first time it is
        // made.
        boot.Platform.IsNetworkReachable = false;
        boot.RunUntil(() => boot.Boxes.Open is not null);
        Assert.Equal(ProcedureCheckVersion.NoNetworkMessage, boot.Boxes.Open!.Message);
        Assert.Empty(boot.Commands.Sent);

        boot.Platform.IsNetworkReachable = true;
        boot.Boxes.Press(confirm: true);
        // The press repeats the network test and sends the command in the same call, without
        // another frame.
        Assert.Single(boot.Commands.Sent);
    }

    [Fact]
    public void VersionInformationTransportFailuresShowTheBoxAfterTheFourthAndThenAfterEachRetry()
    {
        // The server answers, but with status 500, which is treated as a failed transport and not
        // as unreadable content.
        m_Server.Answer(VersionPath, 500, "");
        using BootHarness boot = NetworkBoot();
        ReplyWithBuildInfo(boot);

        boot.RunUntil(() => boot.Boxes.Open is not null, waitForNetwork: true);
        // One first request and three retries.
        Assert.Equal(4, m_Server.Hits(VersionPath));
        Assert.Equal(ProcedureCheckVersion.VersionInfoFailedMessage, boot.Boxes.Open!.Message);
        Assert.Equal("重试!!", boot.Boxes.Open.ConfirmLabel);

        boot.Boxes.Press(confirm: true);
        boot.RunUntil(() => boot.Boxes.Open is not null, waitForNetwork: true);
        // Only one more request is made before the box returns, so the press doesn't grant a new
        // series of four as it does for build information.
        Assert.Equal(5, m_Server.Hits(VersionPath));
    }

    [Fact]
    public void UnreadableVersionInformationIsRetriedThreeTimesThenBoxed()
    {
        // Status 200 with a body that isn't JSON takes the other failure path, whose box has a
        // different confirm label.
        m_Server.Answer(VersionPath, 200, "<html>not json</html>");
        using BootHarness boot = NetworkBoot();
        ReplyWithBuildInfo(boot);

        boot.RunUntil(() => boot.Boxes.Open is not null, waitForNetwork: true);
        Assert.Equal(4, m_Server.Hits(VersionPath));
        Assert.Equal("重试", boot.Boxes.Open!.ConfirmLabel);
    }

    [Fact]
    public void CurrentVersionPointsTheUpdaterAtThisVersionAndGoesOnToTheResourceUpdate()
    {
        // The answer must be in place before the build information is replied to, because that
        // reply sends the boot to this address.
        m_Server.Answer(VersionPath, 200, GoodVersion);
        var updater = new FakeResourceUpdater();
        using BootHarness boot = NetworkBoot(updater);
        ReplyWithBuildInfo(boot);

        boot.RunUntilIn<ProcedureUpdateResource>(waitForNetwork: true);
        // The address is built from GameUpdateUrl, the app version 1.0.0 joined with resource
        // version 17 by underscores, and the platform folder.
        Assert.Equal("http://127.0.0.1/res/1_0_0_17/Windows64", updater.UpdatePrefixUri);
        // The stored number is the build information's mInternalGameVersion, not the 17 of the
        // version file.
        Assert.Equal(42, boot.Entry.Framework.Setting.GetInt(ProcedureCheckVersion.ResourceVersionSetting));
        Assert.Empty(boot.Boxes.Shown);
    }

    [Theory]
    [InlineData(600)]
    [InlineData(0)] // as on a machine so busy that every answer comes back after the wait's game time has run
    public void OverTheGameServerTheBuildInformationLeadsToTheVersionAndTheResourceUpdate(int framesOfGameTime)
    {
        m_Server.Answer(VersionPath, 200, GoodVersion);
        // Here the server itself supplies the build information, so nothing is replied by hand.
        m_Server.BuildInfoJson = $"{{\"mInternalGameVersion\":42,\"mCheckVersionUrl\":\"{m_Server.BaseUri}version.json\"}}";
        using var boot = new BootHarness(new BootHarnessOptions
        {
            UpdatesFromServer = true,
            UseHttp = true,
            UseGameServer = true,
            Updater = new FakeResourceUpdater(),
            Boot = new BootOptions { CommonUrl = m_Server.BaseUri },
        });

        boot.RunUntilIn<ProcedureUpdateResource>(framesOfGameTime, waitForNetwork: true);
        // A single hit shows that a slow answer was waited for and not taken for a timeout that
        // sends the request again.
        Assert.Equal(1, m_Server.Hits("/hotter.action"));
        Assert.Equal(42, boot.Entry.Framework.Setting.GetInt(ProcedureCheckVersion.ResourceVersionSetting));
        Assert.Empty(boot.Boxes.Shown);
    }

    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void ForcedAppUpdateOpensOnlyWebAddressesAndWaits(string appUrl, bool opened)
    {
        // If the text of GoodVersion changes so that this no longer matches, the update isn't
        // forced and the boot goes on.
        m_Server.Answer(VersionPath, 200, GoodVersion.Replace("\"ForceGameUpdate\":false", "\"ForceGameUpdate\":true"));
        using BootHarness boot = NetworkBoot();
        ReplyWithBuildInfo(boot, appUrl);

        boot.RunUntil(() => m_Server.Hits(VersionPath) == 1, waitForNetwork: true);
        // The forced update acts when the version information has been read, however late its answer came.
        boot.RunUntil(() => boot.Current is ProcedureCheckVersion { VersionInfo: not null }, waitForNetwork: true);
        // A few more frames give the boot the chance to open the address twice or to leave the
        // step, which the checks below would catch.
        boot.Frames(3);
        Assert.Equal(opened ? [appUrl] : [], boot.Platform.Opened);
        Assert.Equal(opened ? [appUrl] : [], boot.Platform.Downloads);
        // The step is kept in all three cases, so a refused address doesn't let the boot go past a
        // forced update.
        Assert.IsType<ProcedureCheckVersion>(boot.Current);
    }

    /// <summary>
    /// The dots become underscores and the resource version is added as a fourth part; two or four
    /// parts give an empty name.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 17, "1_2_3_17")]
    [InlineData("1.2", 17, "")]
    [InlineData("1.2.3.4", 17, "")]
    public void ResourceVersionNameNeedsThreeVersionParts(string versionName, int resourceVersion, string expected)
        => Assert.Equal(expected, VersionUrls.GetResourceVersionName(versionName, resourceVersion));

    [Fact]
    public void UpdateAddressWithoutAVersionFolderEndsInThePlatformFolder()
    {
        Assert.Equal("http://h/res/Windows64", VersionUrls.GetUpdatePrefixUri("http://h/res", "", BootPlatform.Other));
        // The trailing backslash of the base address doesn't reach the result, where single
        // forward slashes join the parts.
        Assert.Equal("http://h/res/1_2_3_4/Android", VersionUrls.GetUpdatePrefixUri("http://h/res\\", "1_2_3_4", BootPlatform.Android));
    }

    /// <summary>
    /// The iPhone case gets the common address although an iOS check address is filled in, because
    /// only the Android app address is set.
    /// </summary>
    [Theory]
    [InlineData(BootPlatform.Android, "", "common")]
    [InlineData(BootPlatform.Android, "a", "android")]
    [InlineData(BootPlatform.IPhone, "a", "common")]
    [InlineData(BootPlatform.Other, "a", "common")]
    public void VersionAddressIsThePlatformsOwnOnlyWhenThatPlatformHasAnAppAddress(BootPlatform platform, string androidApp, string expected)
    {
        var info = new BuildInfo { CheckVersionUrl = "common", CheckVersionAndroidUrl = "android", CheckVersionIosUrl = "ios", AndroidAppUrl = androidApp };
        Assert.Equal(expected, VersionUrls.GetCheckVersionUrl(info, platform));
    }

    private static BootHarness NetworkBoot(FakeResourceUpdater? updater = null) => new(new BootHarnessOptions
    {
        UpdatesFromServer = true,
        UseHttp = true,
        Updater = updater,
        Boot = new BootOptions { CommonUrl = "http://127.0.0.1:9/", CommoTestUrl = "http://127.0.0.1:10/" },
    });

    /// <summary>
    /// Waits for the build information command and answers it with the loopback server's version
    /// address. The app address is put into the JSON unescaped, so it must not contain quotes or
    /// backslashes.
    /// </summary>
    private void ReplyWithBuildInfo(BootHarness boot, string appUrl = "")
    {
        boot.RunUntil(() => boot.Commands.Sent.Count == 1);
        boot.Commands.Reply($"{{\"mInternalGameVersion\":42,\"mCheckVersionUrl\":\"{m_Server.BaseUri}version.json\",\"mStandaloneAppUrl\":\"{appUrl}\"}}");
    }
}
