using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>A request failed: network error, HTTP error status, time-out or a refused address. Pooled.</summary>
public sealed class WebRequestFailureEventArgs : WebRequestEventArgs
{
    public override int Id => FrameworkEventId.WebRequestFailure;

    public string ErrorMessage { get; private set; } = "";

    public static WebRequestFailureEventArgs Create(int serialId, string uri, string errorMessage, object? userData)
    {
        var args = Acquire<WebRequestFailureEventArgs>(serialId, uri, userData);
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear()
    {
        base.Clear();
        ErrorMessage = "";
    }
}
