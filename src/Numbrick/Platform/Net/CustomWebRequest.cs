using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Platform.Net;

/// <summary>A plain GET of <see cref="URL"/> run by the <see cref="NetService"/>, with its own callbacks; each runs at most once.</summary>
public sealed class CustomWebRequest
{
    public CustomWebRequest(string url, Action<WebRequestSuccessEventArgs>? onSucceed, Action<WebRequestFailureEventArgs>? onFail)
    {
        URL = url ?? throw new ArgumentNullException(nameof(url));
        OnSucceed = onSucceed;
        OnFail = onFail;
    }

    public string URL { get; set; }

    /// <summary>The longest answer read; 0 takes the web-request component's limit.</summary>
    public int MaxResponseBytes { get; set; }

    /// <summary>Receives the success event; the event is pooled, so read it inside the callback only.</summary>
    public Action<WebRequestSuccessEventArgs>? OnSucceed { get; set; }

    public Action<WebRequestFailureEventArgs>? OnFail { get; set; }

    public void Succeed(WebRequestSuccessEventArgs e)
    {
        Action<WebRequestSuccessEventArgs>? callback = OnSucceed;
        OnSucceed = null;
        callback?.Invoke(e);
    }

    public void Fail(WebRequestFailureEventArgs e)
    {
        Action<WebRequestFailureEventArgs>? callback = OnFail;
        OnFail = null;
        callback?.Invoke(e);
    }
}
