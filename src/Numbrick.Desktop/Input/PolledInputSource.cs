using Microsoft.Xna.Framework.Input;

namespace Numbrick.Desktop.Input;

/// <summary>
/// The fallback when the window's events cannot be watched: reads mouse and keyboard once per frame and queues
/// what changed. It cannot see a click that starts and ends between two frames.
/// </summary>
internal sealed class PolledInputSource
{
    /// <summary>The framework counts 120 per wheel notch.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private MouseState m_LastMouse;
    private KeyboardState m_LastKeyboard;
    private bool m_Primed;

    public void Poll(HostInputQueue queue) => Queue(queue, Mouse.GetState(), Keyboard.GetState());

    public void Queue(HostInputQueue queue, MouseState mouse, KeyboardState keyboard)
    {
        if (!m_Primed)
        {
            // The first frame only records the state, so a button already down at start is not a press.
            m_Primed = true;
            m_LastMouse = mouse;
            m_LastKeyboard = keyboard;
            return;
        }
        if (mouse.X != m_LastMouse.X || mouse.Y != m_LastMouse.Y) queue.Add(new HostInputEvent(HostInputKind.Move, mouse.X, mouse.Y));
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (down != (m_LastMouse.LeftButton == ButtonState.Pressed))
        {
            queue.Add(new HostInputEvent(down ? HostInputKind.Press : HostInputKind.Release, mouse.X, mouse.Y));
        }
        var wheel = mouse.ScrollWheelValue - m_LastMouse.ScrollWheelValue;
        if (wheel != 0) queue.Add(new HostInputEvent(HostInputKind.Wheel, mouse.X, mouse.Y, wheel / WheelUnitsPerNotch));
        if (keyboard.IsKeyDown(Keys.Escape) && !m_LastKeyboard.IsKeyDown(Keys.Escape)) queue.Add(new HostInputEvent(HostInputKind.Back, mouse.X, mouse.Y));
        if (keyboard.IsKeyDown(Keys.A) && !m_LastKeyboard.IsKeyDown(Keys.A)) queue.Add(new HostInputEvent(HostInputKind.KeyA, mouse.X, mouse.Y));
        m_LastMouse = mouse;
        m_LastKeyboard = keyboard;
    }
}
