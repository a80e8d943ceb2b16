using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>A download failed or was refused; no partial file is left at its path. Pooled.</summary>
public sealed class DownloadFailureEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.DownloadFailure;

    public int SerialId { get; private set; }

    public string DownloadPath { get; private set; } = "";

    public string DownloadUri { get; private set; } = "";

    public string ErrorMessage { get; private set; } = "";

    public object? UserData { get; private set; }

    public static DownloadFailureEventArgs Create(int serialId, string downloadPath, string downloadUri, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<DownloadFailureEventArgs>();
        args.SerialId = serialId;
        args.DownloadPath = downloadPath;
        args.DownloadUri = downloadUri;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadPath = "";
        DownloadUri = "";
        ErrorMessage = "";
        UserData = null;
    }
}
