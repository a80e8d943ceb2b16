using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// A field that takes typed input while it is active. On a phone, activating it may open the platform's touch
/// keyboard, which a platform reports through <see cref="TouchKeyboardOpen"/>; the desktop opens none.
/// </summary>
public sealed class InputField : Component
{
    /// <summary>True between <see cref="ActivateInputField"/> and <see cref="DeactivateInputField"/>.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The platform shows no input line of its own above the touch keyboard.</summary>
    public bool ShouldHideMobileInput { get; set; }

    /// <summary>A touch keyboard is open for this field; set by a platform that has one.</summary>
    public bool TouchKeyboardOpen { get; set; }

    public void ActivateInputField() => IsFocused = true;

    /// <summary>Ends input: the field loses focus and its touch keyboard closes.</summary>
    public void DeactivateInputField()
    {
        IsFocused = false;
        TouchKeyboardOpen = false;
    }
}
