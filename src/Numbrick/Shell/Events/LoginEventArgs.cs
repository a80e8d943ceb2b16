using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Shell;

/// <summary>
/// A sign-in notification (declared; the game fires none). Pooled: fire it on the registry's event component and the event system releases it after dispatch, which
/// clears its kind and payload, so a handler copies what it keeps and never holds the object.
/// </summary>
public sealed class LoginEventArgs : GameEventArgs
{
    /// <summary>The id this type is subscribed and fired under.</summary>
    public static readonly int EventId = GameEventIds.Login;

    public override int Id => EventId;

    public LoginEventType EventType { get; private set; }

    public object? UserData { get; private set; }

    public static LoginEventArgs Create(LoginEventType eventType, object? userData = null)
    {
        var args = ReferencePool.Acquire<LoginEventArgs>();
        args.EventType = eventType;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        EventType = default;
        UserData = null;
    }
}
