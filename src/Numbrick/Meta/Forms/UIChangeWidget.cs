using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// A widget that keeps itself current from the game-wide UI-change event: subscribed once when it first becomes
/// active (or is set up), so it keeps listening while hidden, and unsubscribed when it is destroyed.
/// </summary>
public abstract class UIChangeWidget : Component
{
    private readonly EventHandler<GameEventArgs> m_OnEvent;
    private bool m_Subscribed;

    protected UIChangeWidget() => m_OnEvent = (_, e) => { if (e is UIChangeEventArgs change) OnUIChange(change); };

    protected abstract void OnUIChange(UIChangeEventArgs change);

    protected void Subscribe()
    {
        if (m_Subscribed || GameEntryBase.Event is null) return;
        QZNotification.AddNotification(UIChangeEventArgs.EventId, m_OnEvent);
        m_Subscribed = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed) QZNotification.RemoveNotification(UIChangeEventArgs.EventId, m_OnEvent);
        m_Subscribed = false;
        base.OnDestroy();
    }
}
