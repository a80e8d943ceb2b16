using Numbrick.Engine.Framework.Events;
using Numbrick.Play.Board;
using Numbrick.Data;

namespace Numbrick.Screens.Match;

/// <summary>The rules engine's match notifications as game-wide UI changes, queued on the event component for the next update.</summary>
public sealed class UIChangePlayNotifier : IPlayNotifier
{
    private readonly EventComponent m_Events;

    public UIChangePlayNotifier(EventComponent events) => m_Events = events ?? throw new ArgumentNullException(nameof(events));

    public void Notify(UIChangeEventType kind, object? payload) => m_Events.Fire(this, UIChangeEventArgs.Create(kind, payload));
}
