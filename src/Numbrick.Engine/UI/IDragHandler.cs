namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the dragging pointer moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
