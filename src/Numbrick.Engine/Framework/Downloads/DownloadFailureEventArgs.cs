using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>A download failed or was refused; no partial file is left at its path. Pooled.</summary>
public sealed class DownloadFailureEventArgs : DownloadEventArgs
{
    public override int Id => FrameworkEventId.DownloadFailure;

    public string ErrorMessage { get; private set; } = "";

    public static DownloadFailureEventArgs Create(int serialId, string downloadPath, string downloadUri, string errorMessage, object? userData)
    {
        var args = Acquire<DownloadFailureEventArgs>(serialId, downloadPath, downloadUri, userData);
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear()
    {
        base.Clear();
        ErrorMessage = "";
    }
}
