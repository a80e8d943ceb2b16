namespace Numbrick.Data;

/// <summary>
/// The game-wide UI notification: what changed (one of 32 kinds) and an optional payload; handlers run on the event
/// system's next update, in firing order.
/// </summary>
public sealed class UIChangeEventArgs : NotificationEventArgs<UIChangeEventArgs, UIChangeEventType>
{
    /// <summary>The id this type is subscribed and fired under.</summary>
    public static readonly int EventId = GameEventIds.UIChange;

    public override int Id => EventId;
}
