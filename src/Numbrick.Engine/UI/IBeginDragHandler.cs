namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that a press here moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
