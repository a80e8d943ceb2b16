namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the dragging pointer was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
