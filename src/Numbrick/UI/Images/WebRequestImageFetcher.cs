/*
 * Turns event-driven web requests into one pair of callbacks per fetch. Fetch starts a request and
 * parks its callbacks in m_Waiting under the serial id it gets back; the success or failure
 * handler later takes them out and runs one of the two. The handlers are subscribed during the
 * first fetch that finds both components, not in the constructor.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.UI;

/// <summary>
/// Fetches images with plain GETs through the registry's web-request component, matching its success and failure
/// events to the waiting callbacks by serial id. An answer longer than the image limit's byte count fails as it
/// arrives, before it is read whole.
/// </summary>
public sealed class WebRequestImageFetcher : INetImageFetcher
{
    private readonly Dictionary<int, (Action<byte[]> Success, Action<string> Failure)> m_Waiting = new();
    private readonly EventHandler<GameEventArgs> m_OnSuccess;
    private readonly EventHandler<GameEventArgs> m_OnFailure;
    private EventComponent? m_SubscribedTo;

    public WebRequestImageFetcher()
    {
        m_OnSuccess = OnSuccess;
        m_OnFailure = OnFailure;
    }

    public void Fetch(string url, Action<byte[]> onSuccess, Action<string> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        WebRequestComponent? requests = GameEntryBase.WebRequest;
        EventComponent? events = GameEntryBase.Event;
        if (requests is null || events is null)
        {
            onFailure("the web-request component is not registered");
            return;
        }

        // Subscribes once per event component rather than once per fetch; if GameEntryBase.Event
        // now yields another instance, the handlers leave the old one first.
        if (!ReferenceEquals(m_SubscribedTo, events))
        {
            m_SubscribedTo?.Unsubscribe(FrameworkEventId.WebRequestSuccess, m_OnSuccess);
            m_SubscribedTo?.Unsubscribe(FrameworkEventId.WebRequestFailure, m_OnFailure);
            events.Subscribe(FrameworkEventId.WebRequestSuccess, m_OnSuccess);
            events.Subscribe(FrameworkEventId.WebRequestFailure, m_OnFailure);
            m_SubscribedTo = events;
        }

        int serialId = requests.AddWebRequest(url, null, 0, this, UIUtils.ImageLimit.MaxBytes);
        m_Waiting[serialId] = (onSuccess, onFailure);
    }

    private void OnSuccess(object? sender, GameEventArgs e)
    {
        // The user data check passes over requests started by other objects. Remove finds the
        // entry and deletes it before the callback runs, so a repeated event for the same id does
        // nothing.
        if (e is WebRequestSuccessEventArgs args && ReferenceEquals(args.UserData, this) && m_Waiting.Remove(args.SerialId, out var waiting))
            waiting.Success(args.GetWebResponseBytes());
    }

    private void OnFailure(object? sender, GameEventArgs e)
    {
        if (e is WebRequestFailureEventArgs args && ReferenceEquals(args.UserData, this) && m_Waiting.Remove(args.SerialId, out var waiting))
            waiting.Failure(args.ErrorMessage);
    }
}
