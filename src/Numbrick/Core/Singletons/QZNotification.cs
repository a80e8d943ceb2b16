using Numbrick.Engine.Framework.Events;

namespace Numbrick.Core;

/// <summary>
/// The framework's notification bus over the registry's event component: a handler is subscribed to an id at
/// most once, and removing one that is not there does nothing. <see cref="Push"/> is dispatched on the event
/// component's next update; <see cref="PushNow"/> before it returns.
/// </summary>
public static class QZNotification
{
    public static void AddNotification(int eventId, EventHandler<GameEventArgs> handler)
    {
        EventComponent? events = Events(nameof(AddNotification));
        if (events is not null && !events.Check(eventId, handler)) events.Subscribe(eventId, handler);
    }

    public static void RemoveNotification(int eventId, EventHandler<GameEventArgs> handler)
    {
        EventComponent? events = GameEntryBase.Event;
        if (events is not null && events.Check(eventId, handler)) events.Unsubscribe(eventId, handler);
    }

    public static void SubscribeNotification(int eventId, EventHandler<GameEventArgs> handler) => AddNotification(eventId, handler);

    public static void UnsubscribeNotification(int eventId, EventHandler<GameEventArgs> handler) => RemoveNotification(eventId, handler);

    /// <summary>Fires a pooled notification on the event component's queue.</summary>
    public static void Push(object? sender, int eventId, string key, object? userData)
        => Events(nameof(Push))?.Fire(sender, QZEventArgs.Create(eventId, key, userData));

    /// <summary>Dispatches a pooled notification before returning.</summary>
    public static void PushNow(object? sender, int eventId, string key, object? userData)
        => Events(nameof(PushNow))?.FireNow(sender, QZEventArgs.Create(eventId, key, userData));

    private static EventComponent? Events(string operation)
    {
        EventComponent? events = GameEntryBase.Event;
        if (events is null) QZDebug.Error($"QZNotification.{operation}: the event component is not registered.");
        return events;
    }
}
