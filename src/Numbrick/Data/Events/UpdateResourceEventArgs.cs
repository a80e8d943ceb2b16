namespace Numbrick.Data;

/// <summary>The boot progress notification read by the loading screen.</summary>
public sealed class UpdateResourceEventArgs : NotificationEventArgs<UpdateResourceEventArgs, UpdateResourceEventType>
{
    /// <summary>The id this type is subscribed and fired under.</summary>
    public static readonly int EventId = GameEventIds.UpdateResource;

    public override int Id => EventId;
}
