using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>What every web request event carries: which request, to which address, and the caller's user data. Pooled.</summary>
public abstract class WebRequestEventArgs : GameEventArgs
{
    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = "";

    public object? UserData { get; private set; }

    protected static T Acquire<T>(int serialId, string uri, object? userData) where T : WebRequestEventArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
        args.SerialId = serialId;
        args.WebRequestUri = uri;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = "";
        UserData = null;
    }
}
