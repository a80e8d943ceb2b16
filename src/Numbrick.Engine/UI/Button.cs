namespace Numbrick.Engine.UI;

/// <summary>Calls its listeners when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => TryPress();

    /// <summary>Acts as a click would (a back key standing in for the button); false when the button cannot be used now.</summary>
    public bool TryPress()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }
}
