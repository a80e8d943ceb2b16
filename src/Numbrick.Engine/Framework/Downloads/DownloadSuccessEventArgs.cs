using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>A download finished; the file is complete at its path. Pooled: read it inside the handler only.</summary>
public sealed class DownloadSuccessEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.DownloadSuccess;

    public int SerialId { get; private set; }

    public string DownloadPath { get; private set; } = "";

    public string DownloadUri { get; private set; } = "";

    /// <summary>Bytes written so far.</summary>
    public long CurrentLength { get; private set; }

    public object? UserData { get; private set; }

    public static DownloadSuccessEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData)
    {
        var args = ReferencePool.Acquire<DownloadSuccessEventArgs>();
        args.SerialId = serialId;
        args.DownloadPath = downloadPath;
        args.DownloadUri = downloadUri;
        args.CurrentLength = currentLength;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadPath = "";
        DownloadUri = "";
        CurrentLength = 0;
        UserData = null;
    }
}
