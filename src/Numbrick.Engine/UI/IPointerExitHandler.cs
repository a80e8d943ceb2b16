namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the pointer left this object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
