using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>A request answered with a success status. Pooled: copy what you need inside the handler.</summary>
public sealed class WebRequestSuccessEventArgs : GameEventArgs
{
    private byte[] m_ResponseBytes = Array.Empty<byte>();

    public override int Id => FrameworkEventId.WebRequestSuccess;

    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = "";

    public object? UserData { get; private set; }

    /// <summary>The response body; the array is handed over to the handler and not reused.</summary>
    public byte[] GetWebResponseBytes() => m_ResponseBytes;

    public static WebRequestSuccessEventArgs Create(int serialId, string uri, byte[] responseBytes, object? userData)
    {
        var args = ReferencePool.Acquire<WebRequestSuccessEventArgs>();
        args.SerialId = serialId;
        args.WebRequestUri = uri;
        args.m_ResponseBytes = responseBytes;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = "";
        m_ResponseBytes = Array.Empty<byte>();
        UserData = null;
    }
}
