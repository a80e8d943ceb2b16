namespace Numbrick.Desktop.Input;

/// <summary>What one window input event did.</summary>
internal enum HostInputKind
{
    Move,
    Press,
    Release,
    Wheel,
    Back,
    KeyA,
}
