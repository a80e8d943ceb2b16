/*
 * Lets other code react to pointer events without implementing the handler interfaces itself. The
 * toolkit calls an On method, which hands the same event data to the matching Action property. The
 * properties start out null and are read anew at each event, so a callback can be set, swapped or
 * cleared between events.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Core;

/// <summary>Relays the UI toolkit's pointer events on its object to whichever of its callbacks are set.</summary>
public sealed class CustomEventHandler : Component, IDragHandler, IEndDragHandler, IPointerClickHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Plain assignment replaces the earlier callback; += keeps both, run in the order added.
    /// </summary>
    public Action<PointerEventData>? ActionDrag { get; set; }

    public Action<PointerEventData>? ActionEndDrag { get; set; }

    public Action<PointerEventData>? ActionPointerClick { get; set; }

    public Action<PointerEventData>? ActionPointerDown { get; set; }

    public Action<PointerEventData>? ActionPointerUp { get; set; }

    public Action<PointerEventData>? ActionPointerEnter { get; set; }

    public Action<PointerEventData>? ActionPointerExit { get; set; }

    /// <summary>
    /// With no callback set the event is dropped silently; an exception thrown by a callback
    /// reaches the caller.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => ActionDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => ActionEndDrag?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => ActionPointerClick?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => ActionPointerDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => ActionPointerUp?.Invoke(eventData);

    public void OnPointerEnter(PointerEventData eventData) => ActionPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => ActionPointerExit?.Invoke(eventData);
}
