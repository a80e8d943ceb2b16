using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>
/// Downloads files into one folder with <see cref="HttpClient"/>. A target is a plain file name inside
/// <see cref="DownloadFolder"/>, or inside a sub-folder of it named by plain folder names joined with "/"; names
/// with other separators, "." or "..", or rooted paths are refused. Bytes go to a
/// temporary file that is renamed over the target only when complete. Each <see cref="Update"/> starts waiting
/// downloads (up to <see cref="MaxConcurrentDownloads"/>), fires start, progress (at most one per download per
/// frame), success and failure events by serial id, and fails a download that received nothing for
/// <see cref="Timeout"/> seconds of real time, or that still runs after <see cref="MaxSeconds"/> (however slowly
/// its bytes still come). A file longer than <see cref="MaxBytes"/> fails as soon as it says so or runs past it.
/// </summary>
public sealed class DownloadComponent : FrameworkComponent
{
    public const string TempSuffix = ".download";
    private const int BufferSize = 64 * 1024;

    private readonly EventComponent m_Events;
    private readonly HttpClient m_HttpClient;
    private readonly List<DownloadTask> m_Waiting = new();
    private readonly List<DownloadTask> m_Running = new();
    private int m_LastSerialId;

    public DownloadComponent(EventComponent events, HttpClient httpClient, string downloadFolder)
    {
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
        m_HttpClient = httpClient ?? throw new ArgumentNullException(nameof(httpClient));
        ArgumentException.ThrowIfNullOrEmpty(downloadFolder);
        DownloadFolder = Path.GetFullPath(downloadFolder);
    }

    public string DownloadFolder { get; }

    public int MaxConcurrentDownloads { get; set; } = 3;

    /// <summary>Seconds of real time without a received byte before a download fails.</summary>
    public float Timeout { get; set; } = 30f;

    /// <summary>Seconds of real time a whole download may take.</summary>
    public float MaxSeconds { get; set; } = 600f;

    /// <summary>The longest file a download writes.</summary>
    public long MaxBytes { get; set; } = 256L * 1024 * 1024;

    public int WaitingTaskCount => m_Waiting.Count;

    public int WorkingTaskCount => m_Running.Count;

    /// <summary>
    /// Queues a download of <paramref name="downloadUri"/> to the file <paramref name="fileName"/> of the download
    /// folder and answers its serial id. A refused name or address fails through the failure event, on a later frame.
    /// </summary>
    public int AddDownload(string fileName, string downloadUri, object? userData = null) => AddDownload(fileName, downloadUri, 0, userData);

    public int AddDownload(string fileName, string downloadUri, int priority, object? userData)
        => AddDownload("", fileName, downloadUri, priority, userData);

    /// <summary>
    /// Queues a download to the file <paramref name="fileName"/> of the sub-folder <paramref name="subFolder"/> ("" for
    /// the download folder itself; plain folder names joined with "/"), created when the transfer starts.
    /// </summary>
    public int AddDownload(string subFolder, string fileName, string downloadUri, int priority, object? userData)
    {
        ArgumentNullException.ThrowIfNull(subFolder);
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(downloadUri);
        int serialId = ++m_LastSerialId;

        string? error = CheckSubFolder(subFolder) ?? CheckFileName(fileName) ?? CheckUri(downloadUri);
        if (error is not null)
        {
            Log.Warning($"Download {serialId} refused: {error}");
            m_Events.Fire(this, DownloadFailureEventArgs.Create(serialId, fileName, downloadUri, error, userData));
            return serialId;
        }

        var task = new DownloadTask(serialId, GetDownloadPath(subFolder, fileName), downloadUri, priority, userData);
        int index = m_Waiting.Count;
        while (index > 0 && m_Waiting[index - 1].Priority < priority) index--;
        m_Waiting.Insert(index, task);
        return serialId;
    }

    /// <summary>The full path a download of <paramref name="fileName"/> into <paramref name="subFolder"/> is written to; nothing is checked.</summary>
    public string GetDownloadPath(string subFolder, string fileName)
        => subFolder.Length == 0 ? Path.Combine(DownloadFolder, fileName) : Path.Combine(DownloadFolder, subFolder.Replace('/', Path.DirectorySeparatorChar), fileName);

    /// <summary>Cancels a waiting or running download; it fires nothing more and leaves no partial file.</summary>
    public bool RemoveDownload(int serialId)
    {
        for (int i = 0; i < m_Waiting.Count; i++)
        {
            if (m_Waiting[i].SerialId != serialId) continue;
            m_Waiting.RemoveAt(i);
            return true;
        }

        for (int i = 0; i < m_Running.Count; i++)
        {
            if (m_Running[i].SerialId != serialId) continue;
            m_Running[i].Cancellation?.Cancel();
            m_Running.RemoveAt(i);
            return true;
        }

        return false;
    }

    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        for (int i = m_Running.Count - 1; i >= 0; i--)
        {
            DownloadTask task = m_Running[i];
            long length = task.CurrentLength;
            if (task.IsFinished)
            {
                m_Running.RemoveAt(i);
                if (task.Error is null)
                    m_Events.Fire(this, DownloadSuccessEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, length, task.UserData));
                else
                    Fail(task, task.Error);
                continue;
            }

            task.RunningSeconds += realElapsedSeconds;
            if (task.RunningSeconds >= MaxSeconds)
            {
                task.Cancellation?.Cancel();
                m_Running.RemoveAt(i);
                Fail(task, $"The download took longer than {MaxSeconds:0.##} s.");
                continue;
            }

            if (length != task.ReportedLength)
            {
                task.ReportedLength = length;
                task.IdleSeconds = 0f;
                m_Events.Fire(this, DownloadUpdateEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, length, task.UserData));
                continue;
            }

            task.IdleSeconds += realElapsedSeconds;
            if (task.IdleSeconds >= Timeout)
            {
                task.Cancellation?.Cancel();
                m_Running.RemoveAt(i);
                Fail(task, $"No data arrived for {Timeout:0.##} s.");
            }
        }

        while (m_Waiting.Count > 0 && m_Running.Count < MaxConcurrentDownloads)
        {
            DownloadTask task = m_Waiting[0];
            m_Waiting.RemoveAt(0);
            task.Cancellation = new CancellationTokenSource();
            m_Running.Add(task);
            m_Events.Fire(this, DownloadStartEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, 0, task.UserData));
            long maxBytes = MaxBytes;
            _ = Task.Run(() => TransferAsync(task, maxBytes, task.Cancellation.Token));
        }
    }

    public override void Shutdown()
    {
        for (int i = 0; i < m_Running.Count; i++) m_Running[i].Cancellation?.Cancel();
        m_Running.Clear();
        m_Waiting.Clear();
    }

    private void Fail(DownloadTask task, string error)
    {
        Log.Warning($"Download failure, download serial id '{task.SerialId}', download path '{task.DownloadPath}', download uri '{task.DownloadUri}', error message '{error}'.");
        m_Events.Fire(this, DownloadFailureEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, error, task.UserData));
    }

    private async Task TransferAsync(DownloadTask task, long maxBytes, CancellationToken cancellation)
    {
        string tempPath = task.DownloadPath + TempSuffix;
        string? error;
        try
        {
            error = await CopyToTempAsync(task, tempPath, maxBytes, cancellation).ConfigureAwait(false);
            if (error is null) File.Move(tempPath, task.DownloadPath, overwrite: true);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            error = "The download was cancelled.";
        }
        catch (Exception exception)
        {
            error = exception.Message;
        }

        // Clean up before reporting, so a failure seen by the frame loop leaves nothing behind.
        if (error is not null) TryDelete(tempPath);
        task.Finish(error);
    }

    private async Task<string?> CopyToTempAsync(DownloadTask task, string tempPath, long maxBytes, CancellationToken cancellation)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(task.DownloadPath)!);
        using HttpResponseMessage response = await m_HttpClient.GetAsync(task.DownloadUri, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) return $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
        if (response.Content.Headers.ContentLength > maxBytes)
            return $"The file is {response.Content.Headers.ContentLength} bytes long, more than the limit of {maxBytes} bytes; it was not downloaded.";

        await using Stream source = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        await using var target = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
        var buffer = new byte[BufferSize];
        long written = 0;
        int read;
        while ((read = await source.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
        {
            written += read;
            if (written > maxBytes) return $"The file is longer than the limit of {maxBytes} bytes; the download stopped there.";
            await target.WriteAsync(buffer.AsMemory(0, read), cancellation).ConfigureAwait(false);
            task.AddLength(read);
        }

        await target.FlushAsync(cancellation).ConfigureAwait(false);
        return null;
    }

    private static string? CheckFileName(string fileName)
    {
        if (fileName.Length == 0) return "The file name is empty.";
        if (Path.IsPathRooted(fileName)) return $"The file name '{fileName}' is a rooted path.";
        if (fileName.Contains('/') || fileName.Contains('\\') || fileName == "." || fileName == ".." || fileName.Contains(':'))
            return $"The file name '{fileName}' is not a plain file name.";
        if (fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return $"The file name '{fileName}' has characters a file name cannot hold.";
        if (fileName.EndsWith(TempSuffix, StringComparison.OrdinalIgnoreCase)) return $"The file name '{fileName}' ends like a partial download.";
        return null;
    }

    private static string? CheckSubFolder(string subFolder)
    {
        if (subFolder.Length == 0) return null;
        if (Path.IsPathRooted(subFolder) || subFolder.Contains('\\') || subFolder.Contains(':'))
            return $"The folder '{subFolder}' is not a folder inside the download folder.";
        foreach (string part in subFolder.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == ".." || part.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                return $"The folder '{subFolder}' is not a folder inside the download folder.";
        }

        return null;
    }

    private static string? CheckUri(string uri)
        => Uri.TryCreate(uri, UriKind.Absolute, out Uri? parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            ? null
            : $"Only http and https addresses can be downloaded: '{uri}'.";

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete the partial download '{path}': {exception.Message}");
        }
    }
}
