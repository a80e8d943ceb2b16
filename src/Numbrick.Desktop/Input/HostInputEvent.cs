namespace Numbrick.Desktop.Input;

/// <summary>One input event as the window delivered it: a pointer position in window pixels, and wheel notches.</summary>
internal readonly record struct HostInputEvent(HostInputKind Kind, float X, float Y, float WheelNotches = 0f);
