/*
 * Tests the boot step that downloads resource groups, with a fake updater whose callbacks the
 * tests fire by hand. ReachUpdate first brings a boot through the version check, over a loopback
 * server, until the updater has a pending check. A test then answers that check and completes,
 * fails or advances the downloads, and looks at the message boxes, the loading layer and the
 * groups requested.
 */
using Numbrick.Engine.Framework.Resources;
using Numbrick.App.Entry;
using Numbrick.App.Procedures;
using Numbrick.App.Services;
using Numbrick.Tests.Core;
using Numbrick.Tests.Platform.Net;

namespace Numbrick.Tests.Shell.Boot;

public sealed class UpdateResourceTests : IDisposable
{
    private readonly LoopbackGameServer m_Server = new();
    private readonly FakeResourceUpdater m_Updater = new();

    public UpdateResourceTests()
    {
        m_Server.Answer("/version.json", 200, "{\"InternalResourceVersion\":3,\"GameUpdateUrl\":\"http://127.0.0.1/res\"}");
    }

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void NothingToDownloadGoesToThePreloadWithoutAProgressForm()
    {
        using BootHarness boot = ReachUpdate();
        // The third argument is the number of resources to update, the fifth their compressed
        // size; with nothing to fetch no group is started.
        m_Updater.PendingCheck!(0, 0, 0, 0, 0);
        boot.Frame();

        Assert.IsNotType<ProcedureUpdateResource>(boot.Current);
        Assert.Empty(m_Updater.GroupUpdates);
        Assert.False(boot.Entry.LoadingLayer.IsUpdateProgressShown);
    }

    /// <summary>
    /// Two mebibytes are 2 × 1024 × 1024 = 2,097,152 bytes, and exactly that much still downloads
    /// without asking.
    /// </summary>
    [Theory]
    [InlineData(2_097_152L, false)]
    [InlineData(2_097_153L, true)]
    public void DownloadsAboveTwoMebibytesAskFirst(long compressedTotal, bool asks)
    {
        using BootHarness boot = ReachUpdate();
        // The fourth argument is twice the fifth, so the case at the limit also shows that the
        // compressed size decides.
        m_Updater.PendingCheck!(0, 0, 4, compressedTotal * 2, compressedTotal);

        Assert.Equal(asks, boot.Boxes.Open is not null);
        Assert.Equal(asks ? 0 : 1, m_Updater.GroupUpdates.Count);
        if (!asks) return;

        Assert.Equal(("更新", false), (boot.Boxes.Open!.ConfirmLabel, boot.Boxes.Open.ShowCancel));
        boot.Boxes.Press(confirm: true);
        Assert.Equal("Base", m_Updater.GroupUpdates[^1].Group);
    }

    [Fact]
    public void BaseThenMusicThenThePreload()
    {
        using BootHarness boot = ReachUpdate();
        m_Updater.PendingCheck!(0, 0, 2, 10, 10);
        // Completing a group starts the next one within the same call, so no frame is needed
        // before the list is read.
        m_Updater.CompleteLastGroup(true);
        Assert.Equal("Music", m_Updater.GroupUpdates[^1].Group);
        m_Updater.CompleteLastGroup(true);
        boot.Frame();

        Assert.IsNotType<ProcedureUpdateResource>(boot.Current);
        Assert.False(boot.Entry.LoadingLayer.IsUpdateProgressShown);
    }

    [Fact]
    public void FailedGroupIsRetriedThreeTimesThenBoxedAndTheBoxStartsAgainFromBase()
    {
        using BootHarness boot = ReachUpdate();
        m_Updater.PendingCheck!(0, 0, 2, 10, 10);
        // With Base done, the failures below hit the Music group.
        m_Updater.CompleteLastGroup(true); // Base
        for (int failure = 1; failure <= 3; failure++)
        {
            m_Updater.CompleteLastGroup(false);
            Assert.Null(boot.Boxes.Open);
        }

        // The first attempt and three retries have now failed, and only this fourth failure opens
        // the box.
        m_Updater.CompleteLastGroup(false);
        Assert.Equal(ProcedureUpdateResource.NetworkPoorMessage, boot.Boxes.Open!.Message);
        // Counted before the press, to show that the press starts exactly one update, and starts
        // it with Base although Music had failed.
        int updates = m_Updater.GroupUpdates.Count;
        boot.Boxes.Press(confirm: false);
        Assert.Equal(updates + 1, m_Updater.GroupUpdates.Count);
        Assert.Equal("Base", m_Updater.GroupUpdates[^1].Group);
        Assert.IsType<ProcedureUpdateResource>(boot.Current);
    }

    [Fact]
    public void ProgressCountsResourcesAndBytesAndForgetsTheBytesOfAFailedAttempt()
    {
        using BootHarness boot = ReachUpdate();
        const long total = 5_000_000;
        m_Updater.PendingCheck!(0, 0, 10, total, total);
        // 5,000,000 bytes are above the limit for asking, so the download waits for this press.
        boot.Boxes.Press(confirm: true);
        for (int i = 0; i < 3; i++)
        {
            var info = Info($"r{i}", 500_000);
            m_Updater.RaiseStart(info);
            m_Updater.RaiseSuccess(info);
        }

        m_Updater.RaiseStart(Info("r3", 0));
        m_Updater.RaiseChanged(Info("r3", 250_000));
        LoadingLayer layer = boot.Entry.LoadingLayer;
        // Three finished resources and the running one give 3 × 500,000 + 250,000 = 1,750,000
        // bytes, a fill of 0.35.
        Assert.Equal(1_750_000f / total, layer.FillAmount, 4);
        // The running fourth resource adds to the bytes but not yet to the count.
        Assert.StartsWith("Updating 3/10:", layer.TipText);

        m_Updater.RaiseFailure(Info("r3", 250_000) with { RetryCount = 1, TotalRetryCount = 3 });
        // The failed attempt's 250,000 bytes are taken off again, so the bar falls back to 0.30.
        Assert.Equal(1_500_000f / total, layer.FillAmount, 4);
    }

    /// <summary>
    /// A name that climbs out through ".." is refused even when it begins with a valid folder, as
    /// are rooted, drive and empty names.
    /// </summary>
    [Theory]
    [InlineData("Base/Sounds/a.wav", true)]
    [InlineData("../../.bashrc", false)]
    [InlineData("Base/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\x", false)]
    [InlineData("", false)]
    public void DownloadedNamesMustStayInsideTheResourceFolder(string name, bool safe)
        => Assert.Equal(safe, ResourceName.IsSafe(name));

    [Fact]
    public void ProgressOfAnUnknownTotalIsZeroNotNaN()
    {
        Assert.Equal(0f, ProcedureUpdateResource.GetProgress(100, 0));
        // Both sizes exceed the range of int, so this would break if the byte counts were
        // narrowed.
        Assert.Equal(0.5f, ProcedureUpdateResource.GetProgress(3_000_000_000L, 6_000_000_000L));
    }

    private static ResourceUpdateInfo Info(string name, int length) => new(name, "Base", length, length, 0, 3, "");

    private BootHarness ReachUpdate()
    {
        var boot = new BootHarness(new BootHarnessOptions
        {
            UpdatesFromServer = true,
            UseHttp = true,
            Updater = m_Updater,
            Boot = new BootOptions { CommonUrl = "http://127.0.0.1:9/" },
        });
        // The reply needs a sent command to answer, so the boot runs until there is one.
        boot.RunUntil(() => boot.Commands.Sent.Count == 1);
        boot.Commands.Reply($"{{\"mCheckVersionUrl\":\"{m_Server.BaseUri}version.json\"}}");
        // The version file comes over real loopback HTTP, so the wait has to allow for network
        // time and not only for frames.
        boot.RunUntilIn<ProcedureUpdateResource>(waitForNetwork: true);
        Assert.NotNull(m_Updater.PendingCheck);
        return boot;
    }
}
