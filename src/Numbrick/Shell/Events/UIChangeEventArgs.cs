using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Shell;

/// <summary>
/// The game-wide UI notification: what changed (one of 32 kinds) and an optional payload; handlers run on the event system's next update, in firing order. Pooled: fire it on the registry's event component and the event system releases it after dispatch, which
/// clears its kind and payload, so a handler copies what it keeps and never holds the object.
/// </summary>
public sealed class UIChangeEventArgs : GameEventArgs
{
    /// <summary>The id this type is subscribed and fired under.</summary>
    public static readonly int EventId = GameEventIds.UIChange;

    public override int Id => EventId;

    public UIChangeEventType EventType { get; private set; }

    public object? UserData { get; private set; }

    public static UIChangeEventArgs Create(UIChangeEventType eventType, object? userData = null)
    {
        var args = ReferencePool.Acquire<UIChangeEventArgs>();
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
