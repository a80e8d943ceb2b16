namespace Numbrick.Engine.UI;

/// <summary>
/// Turns the pointer events its object receives into listener lists, for screens that wire handlers from code
/// rather than writing a component (a full-screen drag area, a tap catcher). Disable it to stop them all.
/// </summary>
public sealed class EventTrigger : Scenes.Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, ICancelHandler, IScrollHandler
{
    private readonly UiEvent<PointerEventData>?[] m_Events = new UiEvent<PointerEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The listeners of one kind of event, made on first use.</summary>
    public UiEvent<PointerEventData> this[EventTriggerType type] => m_Events[(int)type] ??= new UiEvent<PointerEventData>();

    public void AddListener(EventTriggerType type, Action<PointerEventData> listener) => this[type].AddListener(listener);

    public void RemoveAllListeners()
    {
        foreach (UiEvent<PointerEventData>? e in m_Events) e?.RemoveAllListeners();
    }

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    public void OnCancel(PointerEventData eventData) => Raise(EventTriggerType.Cancel, eventData);

    public void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);

    private void Raise(EventTriggerType type, PointerEventData eventData) => m_Events[(int)type]?.Invoke(eventData);
}
