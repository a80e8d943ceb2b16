using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>More bytes of a download arrived (at most one per download per frame). Pooled: read it inside the handler only.</summary>
public sealed class DownloadUpdateEventArgs : DownloadLengthEventArgs
{
    public override int Id => FrameworkEventId.DownloadUpdate;

    public static DownloadUpdateEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData) =>
        Acquire<DownloadUpdateEventArgs>(serialId, downloadPath, downloadUri, currentLength, userData);
}
