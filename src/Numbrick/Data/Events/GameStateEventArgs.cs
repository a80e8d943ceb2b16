namespace Numbrick.Data;

/// <summary>A turn notification (declared; the game fires none).</summary>
public sealed class GameStateEventArgs : NotificationEventArgs<GameStateEventArgs, GameStateEventType>
{
    /// <summary>The id this type is subscribed and fired under.</summary>
    public static readonly int EventId = GameEventIds.GameState;

    public override int Id => EventId;
}
