namespace Numbrick.UI;

/// <summary>What the UI test scene opens over its test form.</summary>
public enum UITestAction
{
    None = 0,
    ConfirmForm = 1,
    Toast = 2,
    WaitOverlay = 3,
    ConfirmBox = 4,
}
