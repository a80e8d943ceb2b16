using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// The sender of socket requests (<see cref="ERequestConnectType.RCT_WSocket"/>). This game has no socket
/// connection, so none is installed and such requests are neither sent nor answered.
/// </summary>
public class QZSocketInterface
{
    /// <summary>The installed sender; null by default.</summary>
    public static QZSocketInterface? Delegate
    {
        get => GameEntryBase.Context.GetOrAdd<CommandHooks>().Socket;
        set => GameEntryBase.Context.GetOrAdd<CommandHooks>().Socket = value;
    }

    public virtual void SendMsg(NetData netData)
    {
    }
}
