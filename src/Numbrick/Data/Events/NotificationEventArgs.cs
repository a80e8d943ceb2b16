using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Data;

/// <summary>
/// A game notification: which kind of thing happened and an optional payload. Pooled: fire it on the registry's
/// event component and the event system releases it after dispatch, which clears its kind and payload, so a handler
/// copies what it keeps and never holds the object.
/// </summary>
/// <typeparam name="TArgs">The concrete argument type, so <see cref="Create"/> hands back that type from its own pool.</typeparam>
/// <typeparam name="TEventType">The enum of kinds this notification carries.</typeparam>
public abstract class NotificationEventArgs<TArgs, TEventType> : GameEventArgs
    where TArgs : NotificationEventArgs<TArgs, TEventType>, new()
    where TEventType : struct, Enum
{
    public TEventType EventType { get; private set; }

    public object? UserData { get; private set; }

    public static TArgs Create(TEventType eventType, object? userData = null)
    {
        var args = ReferencePool.Acquire<TArgs>();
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
