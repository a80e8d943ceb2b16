namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the pointer that went down here was lifted (wherever it is now).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
