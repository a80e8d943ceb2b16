namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the pointer went down on this object or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
