using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Core;

/// <summary>
/// A framework notification: one pooled argument class dispatched under whatever event id it was created with
/// (90000 for the language and orientation changes). The event system releases it after dispatch, which clears
/// it: handlers copy <see cref="EventType"/> and <see cref="UserData"/> and never keep the object.
/// </summary>
public sealed class QZEventArgs : GameEventArgs
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private int m_eventId;
#pragma warning restore IDE1006

    public QZEventArgs()
    {
    }

    public QZEventArgs(string eventType) => EventType = eventType;

    public QZEventArgs(int eventId, string eventType, object? userData) => RestStatus(eventId, eventType, userData);

    public override int Id => m_eventId;

    /// <summary>The notification's key, such as "Language".</summary>
    public string EventType { get; set; } = "";

    public object? UserData { get; set; }

    public static QZEventArgs Create(int eventId, string eventType, object? userData)
    {
        var args = ReferencePool.Acquire<QZEventArgs>();
        args.RestStatus(eventId, eventType, userData);
        return args;
    }

    public static int GetEventId(int myEventId) => myEventId;

    public void RestStatus(int eventId, string eventType, object? userData)
    {
        m_eventId = eventId;
        EventType = eventType ?? "";
        UserData = userData;
    }

    public override void Clear()
    {
        m_eventId = 0;
        EventType = "";
        UserData = null;
    }
}
