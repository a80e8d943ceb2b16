using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>A download began writing its file. Pooled: read it inside the handler only.</summary>
public sealed class DownloadStartEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.DownloadStart;

    public int SerialId { get; private set; }

    public string DownloadPath { get; private set; } = "";

    public string DownloadUri { get; private set; } = "";

    /// <summary>Bytes written so far.</summary>
    public long CurrentLength { get; private set; }

    public object? UserData { get; private set; }

    public static DownloadStartEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData)
    {
        var args = ReferencePool.Acquire<DownloadStartEventArgs>();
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
