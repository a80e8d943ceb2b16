using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>A request failed: network error, HTTP error status, time-out or a refused address. Pooled.</summary>
public sealed class WebRequestFailureEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.WebRequestFailure;

    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = "";

    public string ErrorMessage { get; private set; } = "";

    public object? UserData { get; private set; }

    public static WebRequestFailureEventArgs Create(int serialId, string uri, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<WebRequestFailureEventArgs>();
        args.SerialId = serialId;
        args.WebRequestUri = uri;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = "";
        ErrorMessage = "";
        UserData = null;
    }
}
