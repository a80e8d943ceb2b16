namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the pointer moved onto this object or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
