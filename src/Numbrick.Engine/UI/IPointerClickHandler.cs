namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the pointer went down and up on this object without a drag taking the press away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
