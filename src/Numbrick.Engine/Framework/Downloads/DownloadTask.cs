namespace Numbrick.Engine.Framework.Downloads;

/// <summary>One download. The transfer runs on the thread pool and only writes the volatile progress fields; the
/// frame loop reads them and raises the events.</summary>
internal sealed class DownloadTask
{
    private long m_CurrentLength;
    private volatile string? m_Error;
    private volatile bool m_Finished;

    public DownloadTask(int serialId, string downloadPath, string downloadUri, int priority, object? userData)
    {
        SerialId = serialId;
        DownloadPath = downloadPath;
        DownloadUri = downloadUri;
        Priority = priority;
        UserData = userData;
    }

    public int SerialId { get; }
    public string DownloadPath { get; }
    public string DownloadUri { get; }
    public int Priority { get; }
    public object? UserData { get; }

    public CancellationTokenSource? Cancellation { get; set; }

    /// <summary>Length last reported by an event (main thread only).</summary>
    public long ReportedLength { get; set; }

    /// <summary>Real seconds since the last byte arrived (main thread only).</summary>
    public float IdleSeconds { get; set; }

    /// <summary>Real seconds since the transfer started (main thread only).</summary>
    public float RunningSeconds { get; set; }

    public long CurrentLength => Interlocked.Read(ref m_CurrentLength);

    public bool IsFinished => m_Finished;

    public string? Error => m_Error;

    public void AddLength(long bytes) => Interlocked.Add(ref m_CurrentLength, bytes);

    public void Finish(string? error)
    {
        m_Error = error;
        m_Finished = true;
    }
}
