/*
 * Holds what the download events share; each derived Create method fills a pooled instance through
 * Acquire, and derived Clear overrides call this one before resetting their own values.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Downloads;

/// <summary>What every download event carries: which download, where to and from, and the caller's user data. Pooled.</summary>
public abstract class DownloadEventArgs : GameEventArgs
{
    public int SerialId { get; private set; }

    /// <summary>
    /// The full target path for a queued download, but only the file name as passed in when
    /// AddDownload refuses the request.
    /// </summary>
    public string DownloadPath { get; private set; } = "";

    public string DownloadUri { get; private set; } = "";

    public object? UserData { get; private set; }

    protected static T Acquire<T>(int serialId, string downloadPath, string downloadUri, object? userData) where T : DownloadEventArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
        args.SerialId = serialId;
        args.DownloadPath = downloadPath;
        args.DownloadUri = downloadUri;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        // DownloadComponent numbers downloads from 1, so 0 marks an unfilled instance.
        SerialId = 0;
        DownloadPath = "";
        DownloadUri = "";
        UserData = null;
    }
}
