namespace Numbrick.Engine.UI;

/// <summary>Implemented by a component that wants to know that the press was cancelled (the window lost the focus, or the event system was told to).</summary>
public interface ICancelHandler
{
    void OnCancel(PointerEventData eventData);
}
