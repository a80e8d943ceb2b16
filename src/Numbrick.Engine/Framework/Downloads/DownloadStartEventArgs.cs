using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>A download began writing its file. Pooled: read it inside the handler only.</summary>
public sealed class DownloadStartEventArgs : DownloadLengthEventArgs
{
    public override int Id => FrameworkEventId.DownloadStart;

    public static DownloadStartEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData) =>
        Acquire<DownloadStartEventArgs>(serialId, downloadPath, downloadUri, currentLength, userData);
}
