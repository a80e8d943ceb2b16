using Numbrick.Core;
using Numbrick.Engine.Framework.Downloads;
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Platform.Net;

/// <summary>
/// Puts a callback in front of each download of the framework's download component: it hears the start, the
/// progress, and the success or failure of its own download only. Targets stay inside the component's download
/// folder (a checked sub-folder of it); a finished download is forgotten.
/// </summary>
/// <remarks>Main thread only; the component fires its events from its per-frame update.</remarks>
public sealed class DownloadService
{
    private readonly DownloadComponent m_DownloadComponent;
    private readonly Dictionary<int, DownloadData> m_Dictionary = new();

    public DownloadService(DownloadComponent download, EventComponent events)
    {
        m_DownloadComponent = download ?? throw new ArgumentNullException(nameof(download));
        ArgumentNullException.ThrowIfNull(events);
        events.Subscribe(FrameworkEventId.DownloadStart, OnDownloadStart);
        events.Subscribe(FrameworkEventId.DownloadUpdate, OnDownloadUpdate);
        events.Subscribe(FrameworkEventId.DownloadSuccess, OnDownloadSuccess);
        events.Subscribe(FrameworkEventId.DownloadFailure, OnDownloadFailure);
    }

    /// <summary>Downloads that have not ended yet.</summary>
    public int RunningCount => m_Dictionary.Count;

    /// <summary>
    /// Starts a download of <paramref name="downloadUri"/> to <paramref name="fileName"/> in the sub-folder
    /// <paramref name="downloadPath"/> of the download folder ("" for the folder itself) and answers its serial id. A
    /// folder or file name that would leave the download folder fails through <paramref name="action"/>.
    /// </summary>
    public int AddDownload(string downloadPath, string fileName, string downloadUri, object? userData, Action<CallBackStatus, DownloadData>? action)
    {
        ArgumentNullException.ThrowIfNull(downloadPath);
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(downloadUri);
        string path = m_DownloadComponent.GetDownloadPath(downloadPath, fileName);
        QZDebug.Log("path=" + path);
        var data = new DownloadData { DownloadPath = path, DownloadUri = downloadUri, Action = action };
        data.SerialId = m_DownloadComponent.AddDownload(downloadPath, fileName, downloadUri, 0, userData);
        m_Dictionary[data.SerialId] = data;
        return data.SerialId;
    }

    private void OnDownloadStart(object? sender, GameEventArgs e)
    {
        var args = (DownloadStartEventArgs)e;
        if (!m_Dictionary.TryGetValue(args.SerialId, out DownloadData? data)) return;
        data.TotalLength = args.CurrentLength;
        data.Action?.Invoke(CallBackStatus.CALL_START, data);
    }

    private void OnDownloadUpdate(object? sender, GameEventArgs e)
    {
        var args = (DownloadUpdateEventArgs)e;
        if (!m_Dictionary.TryGetValue(args.SerialId, out DownloadData? data)) return;
        data.CurrentLength = args.CurrentLength;
        data.Action?.Invoke(CallBackStatus.CALL_UPDATE, data);
    }

    private void OnDownloadSuccess(object? sender, GameEventArgs e)
    {
        var args = (DownloadSuccessEventArgs)e;
        if (!m_Dictionary.Remove(args.SerialId, out DownloadData? data)) return;
        data.CurrentLength = args.CurrentLength;
        data.Action?.Invoke(CallBackStatus.CALL_SUCCESS, data);
        QZDebug.Log("DownloadSuccess=" + data.DownloadUri);
    }

    private void OnDownloadFailure(object? sender, GameEventArgs e)
    {
        var args = (DownloadFailureEventArgs)e;
        if (!m_Dictionary.Remove(args.SerialId, out DownloadData? data)) return;
        QZDebug.Log("Download failure, download serial id '" + args.SerialId + "', download path '" + args.DownloadPath
            + "', download uri '" + args.DownloadUri + "', error message '" + args.ErrorMessage + "'.");
        data.Action?.Invoke(CallBackStatus.CALL_FALIED, data);
    }
}
