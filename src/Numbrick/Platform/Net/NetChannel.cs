using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>The distribution channel a server request names, as the platform facade reports it.</summary>
internal static class NetChannel
{
    /// <summary>The facade's channel; "" with an error line when the facade is not registered yet.</summary>
    public static string Current()
    {
        if (GameEntryBase.Platform is null)
        {
            QZDebug.Error("NetData: the platform facade is not registered; the request names no channel.");
            return "";
        }

        // The desktop facade's channel is the configured channel name.
        return GameEntryBase.QZConfig?.ChannelName ?? "";
    }
}
