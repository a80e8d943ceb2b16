using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>A download finished; the file is complete at its path. Pooled: read it inside the handler only.</summary>
public sealed class DownloadSuccessEventArgs : DownloadLengthEventArgs
{
    public override int Id => FrameworkEventId.DownloadSuccess;

    public static DownloadSuccessEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData) =>
        Acquire<DownloadSuccessEventArgs>(serialId, downloadPath, downloadUri, currentLength, userData);
}
