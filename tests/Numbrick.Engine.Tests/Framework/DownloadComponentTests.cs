/*
 * Runs real downloads from a local HTTP server into a temporary folder and checks the events and
 * files they leave. AddDownload returns a serial id, RunUntil pumps the download and event
 * components until enough outcomes have come, and the tests compare the lines the handlers
 * recorded. Start, success and failure go into m_Outcomes, while progress only overwrites
 * m_LastUpdateLength because the number of updates depends on timing.
 */
using System.Diagnostics;
using Numbrick.Engine.Framework.Downloads;
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Tests.Framework;

public sealed class DownloadComponentTests : IDisposable
{
    private readonly LocalHttpServer m_Server = new();
    private readonly HttpClient m_Http = new();
    private readonly TempFolder m_Folder = new();
    private readonly EventComponent m_Events = new();
    private readonly DownloadComponent m_Downloads;
    private readonly List<string> m_Outcomes = new();
    /// <summary>
    /// Stays 0 if no progress event is dispatched.
    /// </summary>
    private long m_LastUpdateLength;

    public DownloadComponentTests()
    {
        m_Downloads = new DownloadComponent(m_Events, m_Http, Path.Combine(m_Folder.Path, "dl"));
        m_Events.Subscribe(FrameworkEventId.DownloadStart, (_, e) => m_Outcomes.Add($"{((DownloadStartEventArgs)e).SerialId} start"));
        m_Events.Subscribe(FrameworkEventId.DownloadUpdate, (_, e) => m_LastUpdateLength = ((DownloadUpdateEventArgs)e).CurrentLength);
        m_Events.Subscribe(FrameworkEventId.DownloadSuccess, (_, e) =>
        {
            var args = (DownloadSuccessEventArgs)e;
            m_Outcomes.Add($"{args.SerialId} ok {args.CurrentLength} {args.UserData}");
        });
        m_Events.Subscribe(FrameworkEventId.DownloadFailure, (_, e) =>
        {
            var args = (DownloadFailureEventArgs)e;
            m_Outcomes.Add($"{args.SerialId} fail {args.ErrorMessage}");
        });
    }

    /// <summary>
    /// Downloads are shut down before the client and server they use are disposed, and the folder
    /// goes last because downloads write into it.
    /// </summary>
    public void Dispose()
    {
        m_Downloads.Shutdown();
        m_Http.Dispose();
        m_Server.Dispose();
        m_Folder.Dispose();
    }

    /// <summary>
    /// Returns quietly when the time is up, so a stuck download shows as a failed assertion in the
    /// calling test. Downloads are updated before events so that what they queue is dispatched in
    /// the same round.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        // Generous: a machine busy with other builds may take seconds to answer over loopback.
        while (!done() && clock.Elapsed.TotalSeconds < 60)
        {
            Thread.Sleep(5);
            m_Downloads.Update(0.005f, 0.005f);
            m_Events.Update(0.005f, 0.005f);
        }
    }

    [Fact]
    public void DownloadWritesTheWholeFileAndReportsStartProgressAndSuccess()
    {
        int id = m_Downloads.AddDownload("big.bin", m_Server.BaseUri + "big", "me");
        // Two outcomes are the start and the end of one download; progress does not count.
        RunUntil(() => m_Outcomes.Count >= 2);

        Assert.Equal(new[] { $"{id} start", $"{id} ok {LocalHttpServer.BigLength} me" }, m_Outcomes);
        string path = Path.Combine(m_Folder.Path, "dl", "big.bin");
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal(LocalHttpServer.BigLength, bytes.Length);
        // Spot check of the content, as the right length alone would not show that the right bytes
        // were written.
        Assert.Equal(255, bytes[255]);
        Assert.InRange(m_LastUpdateLength, 0, LocalHttpServer.BigLength);
        Assert.False(File.Exists(path + DownloadComponent.TempSuffix));
    }

    [Fact]
    public void HttpErrorFailsAndLeavesNoFile()
    {
        int id = m_Downloads.AddDownload("x.bin", m_Server.BaseUri + "nothing");
        RunUntil(() => m_Outcomes.Count >= 2);

        Assert.Equal($"{id} fail HTTP 404 Not Found", m_Outcomes[1]);
        // Covers the temporary file as well as the target, since the folder must hold no file at
        // all.
        Assert.Empty(Directory.GetFiles(Path.Combine(m_Folder.Path, "dl")));
    }

    [Theory]
    [InlineData("../escape.bin")]
    [InlineData("..")]
    [InlineData("sub/file.bin")]
    [InlineData("sub\\file.bin")]
    [InlineData("/tmp/abs.bin")]
    [InlineData("")]
    public void TargetsOutsideTheFolderAreRefused(string fileName)
    {
        int id = m_Downloads.AddDownload(fileName, m_Server.BaseUri + "ok");
        // The refusal is queued as an event rather than raised inside AddDownload, so the caller
        // has the id before it hears of the failure.
        Assert.Empty(m_Outcomes);
        m_Events.Update(0f, 0f);

        // A single outcome also means that no start was reported for the refused name.
        Assert.Single(m_Outcomes);
        Assert.StartsWith($"{id} fail The file name", m_Outcomes[0]);
        Assert.Equal(0, m_Downloads.WaitingTaskCount);
        // Where "../escape.bin" would land: one level above the "dl" folder.
        Assert.False(File.Exists(Path.Combine(m_Folder.Path, "escape.bin")));
    }

    /// <summary>
    /// The last case is one byte over the limit of 1024 set below, which pins down the boundary.
    /// </summary>
    [Theory]
    [InlineData("endless")]
    [InlineData("huge")]
    [InlineData("bytes?n=1025")]
    public void AFileLongerThanTheLimitFailsAsItArrivesAndLeavesNoFile(string path)
    {
        m_Downloads.MaxBytes = 1024;
        int id = m_Downloads.AddDownload("x.bin", m_Server.BaseUri + path);
        RunUntil(() => m_Outcomes.Count >= 2);

        Assert.StartsWith($"{id} fail The file is ", m_Outcomes[1]);
        // The words before this fragment may vary with the way the excess was noticed.
        Assert.Contains("than the limit of 1024 bytes", m_Outcomes[1]);
        Assert.Empty(Directory.GetFiles(Path.Combine(m_Folder.Path, "dl")));
    }

    [Fact]
    public void AFileThatDripsInFailsAtTheDeadlineOfTheWholeDownload()
    {
        m_Downloads.MaxSeconds = 1f;
        int id = m_Downloads.AddDownload("drip.bin", m_Server.BaseUri + "drip");
        RunUntil(() => m_Outcomes.Count >= 2);

        Assert.Equal($"{id} fail The download took longer than 1 s.", m_Outcomes[1]);
        // Some bytes had arrived but not the whole file, so the limit of 1 s ends a download that
        // is still making progress.
        Assert.InRange(m_LastUpdateLength, 1, LocalHttpServer.DripLength - 1);
    }
}
