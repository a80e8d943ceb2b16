namespace Numbrick.Data;

/// <summary>A sign-in notification (declared; the game fires none).</summary>
public sealed class LoginEventArgs : NotificationEventArgs<LoginEventArgs, LoginEventType>
{
    /// <summary>The id this type is subscribed and fired under.</summary>
    public static readonly int EventId = GameEventIds.Login;

    public override int Id => EventId;
}
