using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>One download of the <see cref="DownloadService"/>: where from and to, how far, and who hears of it.</summary>
public sealed class DownloadData
{
    public int SerialId { get; set; }

    public string DownloadUri { get; set; } = "";

    /// <summary>The full path of the target file.</summary>
    public string DownloadPath { get; set; } = "";

    /// <summary>Bytes already present when the download started.</summary>
    public long TotalLength { get; set; }

    /// <summary>Bytes received so far; the final length once it succeeded.</summary>
    public long CurrentLength { get; set; }

    public Action<CallBackStatus, DownloadData>? Action { get; set; }
}
