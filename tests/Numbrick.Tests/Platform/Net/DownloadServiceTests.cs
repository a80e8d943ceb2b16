/*
 * Tests the download service against a loopback server that hands out a 5000-byte file. Callbacks
 * are collected as tuples while the harness steps frames, and the tests then compare the sequence
 * with the file on disk and the server's hit count. The rules held here are that a target must
 * stay inside the download folder, that an accepted download reports its start before its end, and
 * that an ended download no longer counts as running.
 */
using Numbrick.Platform;
using Numbrick.Core;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform.Net;

public sealed class DownloadServiceTests : IDisposable
{
    private readonly NetHarness m_Net = new();
    private readonly DownloadService m_Downloads;
    private readonly List<(CallBackStatus Status, long Current, long Total)> m_Calls = [];

    public DownloadServiceTests()
    {
        m_Downloads = new DownloadService(m_Net.Download, m_Net.Events);
        // Each x is one byte, so 5000 is both the length of the file and the final progress
        // expected below.
        m_Net.Server.Answer("/file.bin", 200, new string('x', 5000));
    }

    public void Dispose() => m_Net.Dispose();

    [Theory]
    [InlineData("", "file.bin")]
    [InlineData("maps", "file.bin")]
    [InlineData("maps/daily", "file.bin")]
    public void ADownloadLandsInsideItsFolderReportsEachStepAndIsForgottenOnceDone(string folder, string fileName)
    {
        DownloadData? last = null;
        m_Downloads.AddDownload(folder, fileName, m_Net.Server.BaseUri + "file.bin", null, (status, data) =>
        {
            last = data;
            m_Calls.Add((status, data.CurrentLength, data.TotalLength));
        });
        // The count is checked first because indexing the last entry of an empty list throws.
        m_Net.RunUntil(() => m_Calls.Count > 0 && m_Calls[^1].Status is CallBackStatus.CALL_SUCCESS or CallBackStatus.CALL_FALIED);

        string expected = Path.Combine(m_Net.DownloadFolder, folder, fileName);
        Assert.Equal(CallBackStatus.CALL_START, m_Calls[0].Status);
        Assert.Equal((CallBackStatus.CALL_SUCCESS, 5000L), (m_Calls[^1].Status, m_Calls[^1].Current));
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(last!.DownloadPath));
        Assert.Equal(5000, new FileInfo(expected).Length);
        Assert.Equal(0, m_Downloads.RunningCount);
    }

    /// <summary>
    /// The rows cover parent steps, absolute paths, a drive name, a backslash and an empty segment.
    /// maps/../.. goes down one level and up two, ending above the folder. maps//daily would
    /// resolve to a place inside it and is refused all the same, so the rule concerns the form of
    /// the path as well as where it ends.
    /// </summary>
    [Theory]
    [InlineData("..", "file.bin")]
    [InlineData("maps/../..", "file.bin")]
    [InlineData("/tmp", "file.bin")]
    [InlineData("maps//daily", "file.bin")]
    [InlineData("C:", "file.bin")]
    [InlineData("maps\\..", "file.bin")]
    [InlineData("", "../file.bin")]
    [InlineData("maps", "/etc/file.bin")]
    public void ATargetOutsideTheFolderFailsAndNothingIsWritten(string folder, string fileName)
    {
        m_Downloads.AddDownload(folder, fileName, m_Net.Server.BaseUri + "file.bin", null, (status, data) => m_Calls.Add((status, data.CurrentLength, data.TotalLength)));
        m_Net.RunUntil(() => m_Calls.Count > 0);

        // A refused target gets one failure with no CALL_START before it, and the zero hits show
        // that it was turned down before any request was made.
        Assert.Equal(CallBackStatus.CALL_FALIED, Assert.Single(m_Calls).Status);
        Assert.Equal(0, m_Net.Server.Hits("/file.bin"));
        Assert.Equal(0, m_Downloads.RunningCount);
    }

    [Fact]
    public void AFailedDownloadReachesItsCallbackAndOnlyItsOwn()
    {
        m_Downloads.AddDownload("", "missing.bin", m_Net.Server.BaseUri + "missing.bin", null, (status, _) => m_Calls.Add((status, 0, 0)));
        // Started on the component directly, so the service does not own this download and its
        // events must not reach the callback above.
        m_Net.Download.AddDownload("foreign.bin", m_Net.Server.BaseUri + "file.bin");
        // Waits for the foreign download to finish as well, so that its events have had their
        // chance to be taken for the service's own.
        m_Net.RunUntil(() => m_Calls.Count > 0 && m_Calls[^1].Status == CallBackStatus.CALL_FALIED && m_Net.Download.WorkingTaskCount == 0);

        Assert.Equal([CallBackStatus.CALL_START, CallBackStatus.CALL_FALIED], m_Calls.Select(c => c.Status));
        Assert.Equal(0, m_Downloads.RunningCount);
    }
}
