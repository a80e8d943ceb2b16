namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the wheel turned over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
