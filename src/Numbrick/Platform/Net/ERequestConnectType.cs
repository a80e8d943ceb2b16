namespace Numbrick.Platform.Net;

/// <summary>The transport of a server request. Only HTTP is sent by this game; the socket kinds are hooks.</summary>
public enum ERequestConnectType
{
    RCT_NONE = 0,
    RCT_Http = 1,
    RCT_SocketIO = 2,
    RCT_WSocket = 3,
}
