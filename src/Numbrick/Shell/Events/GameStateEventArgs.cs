using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Shell;

/// <summary>
/// A turn notification (declared; the game fires none). Pooled: fire it on the registry's event component and the event system releases it after dispatch, which
/// clears its kind and payload, so a handler copies what it keeps and never holds the object.
/// </summary>
public sealed class GameStateEventArgs : GameEventArgs
{
    /// <summary>The id this type is subscribed and fired under.</summary>
    public static readonly int EventId = GameEventIds.GameState;

    public override int Id => EventId;

    public GameStateEventType EventType { get; private set; }

    public object? UserData { get; private set; }

    public static GameStateEventArgs Create(GameStateEventType eventType, object? userData = null)
    {
        var args = ReferencePool.Acquire<GameStateEventArgs>();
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
