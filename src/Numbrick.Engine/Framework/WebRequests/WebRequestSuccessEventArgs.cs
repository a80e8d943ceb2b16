using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>A request answered with a success status. Pooled: copy what you need inside the handler.</summary>
public sealed class WebRequestSuccessEventArgs : WebRequestEventArgs
{
    private byte[] m_ResponseBytes = Array.Empty<byte>();

    public override int Id => FrameworkEventId.WebRequestSuccess;

    /// <summary>The response body; the array is handed over to the handler and not reused.</summary>
    public byte[] GetWebResponseBytes() => m_ResponseBytes;

    public static WebRequestSuccessEventArgs Create(int serialId, string uri, byte[] responseBytes, object? userData)
    {
        var args = Acquire<WebRequestSuccessEventArgs>(serialId, uri, userData);
        args.m_ResponseBytes = responseBytes;
        return args;
    }

    public override void Clear()
    {
        base.Clear();
        m_ResponseBytes = Array.Empty<byte>();
    }
}
