namespace Numbrick.Shell.Services.Net;

/// <summary>The transport of a server request.</summary>
public enum RequestConnectType
{
    RCT_Http = 0,
    RCT_Https = 1,
    RCT_Socket = 2,
    RCT_WSocket = 3,
}
