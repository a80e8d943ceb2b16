namespace Numbrick.Engine.Framework.Downloads;

/// <summary>A download event that reports how many bytes have been written so far.</summary>
public abstract class DownloadLengthEventArgs : DownloadEventArgs
{
    /// <summary>Bytes written so far.</summary>
    public long CurrentLength { get; private set; }

    protected static T Acquire<T>(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData)
        where T : DownloadLengthEventArgs, new()
    {
        T args = Acquire<T>(serialId, downloadPath, downloadUri, userData);
        args.CurrentLength = currentLength;
        return args;
    }

    public override void Clear()
    {
        base.Clear();
        CurrentLength = 0;
    }
}
