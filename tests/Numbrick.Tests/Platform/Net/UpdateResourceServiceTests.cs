/*
 * Drives UpdateResourceService against a fake updater that moves only when a test raises an event
 * or completes a group, which makes the order of queueing, progress and completion exact.
 * Callbacks write one line each into a shared list, and tests compare that list with the groups
 * the updater was asked for and with the service's own queue and progress records. The cases cover
 * sequential groups, progress of single resources, retries and a callback that queues more work.
 */
using Numbrick.Platform;
using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;
using Numbrick.Tests.Shell.Boot;

namespace Numbrick.Tests.Platform.Net;

public sealed class UpdateResourceServiceTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();
    private readonly FakeResourceUpdater m_Updater = new();
    private readonly UpdateResourceService m_Service;
    private readonly List<string> m_Calls = [];

    public UpdateResourceServiceTests() => m_Service = new UpdateResourceService(m_Updater);

    public void Dispose() => m_Registry.Dispose();

    [Fact]
    public void GroupsRunOneAtATimeInQueueOrderAndEveryCallbackHearsItsGroupOnce()
    {
        m_Registry.ShowAllLog();
        using var log = new LogLines();
        m_Service.UpdateResources("Base", Recorder("first"));
        m_Service.UpdateResources("Music", Recorder("music"));
        m_Service.UpdateResources("Base", Recorder("second"));

        // Three requests have been made but only one update started: Music waits, and the second
        // Base joins the entry already queued, adding its callback and not another group.
        Assert.Equal(["Base"], m_Updater.GroupUpdates.Select(u => u.Group));
        Assert.Equal(["Base", "Music"], m_Service.QueuedGroups);
        Assert.Equal(1, log.Count("Base 在下载队列中"));

        // One completion serves both Base callbacks in the order they were added, then starts
        // Music.
        m_Updater.CompleteLastGroup(true);
        Assert.Equal(["first:CALL_SUCCESS:0/0:Base", "second:CALL_SUCCESS:0/0:Base"], m_Calls);
        Assert.Equal(["Base", "Music"], m_Updater.GroupUpdates.Select(u => u.Group));
        Assert.Equal(1, log.Count("Base下载成功,Music进入下载队列"));

        // A failed group leaves the queue just as a successful one does; with nothing waiting, the
        // current group becomes empty.
        m_Updater.CompleteLastGroup(false);
        Assert.Equal("music:CALL_FALIED:0/0:Music", m_Calls[^1]);
        Assert.Empty(m_Service.QueuedGroups);
        Assert.Equal("", m_Service.CurrentGroup);
    }

    [Fact]
    public void ProgressIsThatOfTheResourceBeingFetchedAndReachesOnlyItsGroup()
    {
        m_Service.UpdateResources("Base", Recorder("base"));
        m_Updater.RaiseStart(Info("a.dat", "Base", compressed: 100));
        m_Updater.RaiseChanged(Info("a.dat", "Base", current: 40));
        m_Updater.RaiseSuccess(Info("a.dat", "Base", compressed: 100));
        // No start was raised for this name, so there is no record to update and the callback
        // hears nothing.
        m_Updater.RaiseChanged(Info("unknown.dat", "Base", current: 7));
        // Starting the same resource again after its success brings no second CALL_START. One
        // record remains, back at 0 of 100.
        m_Updater.RaiseStart(Info("a.dat", "Base", compressed: 100));

        Assert.Equal(["base:CALL_START:0/100:a.dat", "base:CALL_UPDATE:40/100:a.dat"], m_Calls);
        UpdateData record = Assert.Single(m_Service.Progress);
        Assert.Equal(("a.dat", "Base", 0, 100), (record.Name, record.ResourceGroup, record.Length, record.TotalLength));
    }

    [Fact]
    public void AFailureWithRetriesLeftDropsTheRecordAndAFinalOneDropsTheGroup()
    {
        m_Service.UpdateResources("Base", Recorder("base"));
        m_Updater.RaiseStart(Info("a.dat", "Base", compressed: 100));
        // Retry 1 of 3 is not final: the record goes but the group stays queued, so the next start
        // is reported afresh.
        m_Updater.RaiseFailure(Info("a.dat", "Base", retry: 1, totalRetry: 3));
        Assert.Empty(m_Service.Progress);
        Assert.Equal(["Base"], m_Service.QueuedGroups);

        m_Updater.RaiseStart(Info("a.dat", "Base", compressed: 100));
        // The retry count has reached its total, so the whole group is given up. No callback is
        // made yet; the failure is reported when the group completes.
        m_Updater.RaiseFailure(Info("a.dat", "Base", retry: 3, totalRetry: 3));
        Assert.Empty(m_Service.QueuedGroups);

        // The service listens to nothing now; the group's completion still reports the failure.
        m_Updater.RaiseStart(Info("b.dat", "Base", compressed: 5));
        m_Updater.CompleteLastGroup(false);
        // The total in the last line is still the 100 of a.dat, since the start of b.dat with 5
        // was not heard.
        Assert.Equal(["base:CALL_START:0/100:a.dat", "base:CALL_START:0/100:a.dat", "base:CALL_FALIED:0/100:Base"], m_Calls);
    }

    [Fact]
    public void ACallbackMayQueueTheNextGroupWhileItsOwnCompletes()
    {
        // The callback calls back into the service while Base is still being completed. Music must
        // be started exactly once and must not be lost when Base is removed from the queue.
        m_Service.UpdateResources("Base", (_, _, _, _) => m_Service.UpdateResources("Music", Recorder("music")));
        m_Updater.CompleteLastGroup(true);

        Assert.Equal(["Base", "Music"], m_Updater.GroupUpdates.Select(u => u.Group));
        Assert.Equal("Music", m_Service.CurrentGroup);
        m_Updater.CompleteLastGroup(true);
        Assert.Equal(["music:CALL_SUCCESS:0/0:Music"], m_Calls);
    }

    /// <summary>
    /// The name is what stands between the last slash and the extension; without an extension, as
    /// in "a/b", the result is empty and not "b".
    /// </summary>
    [Theory]
    [InlineData("Assets/GameMain/Base.dat", "Base")]
    [InlineData("Music.zip", "Music")]
    [InlineData("a/b", "")]
    public void GroupNameIsTheLastPartWithoutItsExtension(string name, string expected)
        => Assert.Equal(expected, UpdateResourceService.GetGroupName(name));

    /// <summary>
    /// Lines read who:status:current/total:name, for example "base:CALL_UPDATE:40/100:a.dat". The
    /// status is the enum member's own name, so its spelling is part of the expected texts.
    /// </summary>
    private Action<CallBackStatus, long, long, string> Recorder(string who)
        => (status, current, total, name) => m_Calls.Add($"{who}:{status}:{current}/{total}:{name}");

    /// <summary>
    /// Sizes and retry counts default to zero, so each test names only the values its event depends
    /// on.
    /// </summary>
    private static ResourceUpdateInfo Info(string name, string group, int current = 0, int compressed = 0, int retry = 0, int totalRetry = 0)
        => new(name, group, current, compressed, retry, totalRetry, "");
}
