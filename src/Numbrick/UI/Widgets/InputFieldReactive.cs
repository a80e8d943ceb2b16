using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Closes the touch keyboard of <see cref="InputField"/> when its object is pressed, if the field hides the
/// platform's input line; on the desktop no keyboard opens, so a press changes nothing.
/// </summary>
public sealed class InputFieldReactive : Component, IPointerDownHandler
{
    /// <summary>The field to close, set up with the template (usually the one on the same object).</summary>
    public InputField? InputField { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (InputField is { ShouldHideMobileInput: true, TouchKeyboardOpen: true } field) field.DeactivateInputField();
    }
}
