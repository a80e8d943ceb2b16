using Microsoft.Xna.Framework.Input;
using Numbrick.Engine.Hosting;
using NumericsVector2 = System.Numerics.Vector2;

namespace Numbrick.Desktop.Input;

/// <summary>
/// Polls mouse and keyboard once per frame and turns changes into the game's calls. The left button is the one
/// touch; a press on a letterbox bar is ignored, but moves and the release of a press that began inside are
/// always sent, so a drag that leaves the area still ends.
/// </summary>
internal sealed class InputForwarder
{
    /// <summary>MonoGame counts 120 per wheel notch.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private MouseState m_LastMouse;
    private KeyboardState m_LastKeyboard;
    private bool m_Pressed;
    private bool m_Primed;

    public void Poll(IGameApplication application, LetterboxTransform letterbox, bool windowActive) =>
        Forward(application, letterbox, windowActive, Mouse.GetState(), Keyboard.GetState());

    /// <summary>Turns one frame's device state into calls; separate from the polling so it can be driven directly.</summary>
    public void Forward(IGameApplication application, LetterboxTransform letterbox, bool windowActive, MouseState mouse, KeyboardState keyboard)
    {
        if (!m_Primed)
        {
            // The first frame only records the state, so a button already down at start is not a press.
            m_Primed = true;
            m_LastMouse = mouse;
            m_LastKeyboard = keyboard;
            return;
        }
        var window = new NumericsVector2(mouse.X, mouse.Y);
        var design = letterbox.WindowToDesign(window);
        if (mouse.X != m_LastMouse.X || mouse.Y != m_LastMouse.Y) application.OnPointerMove(design);
        var down = mouse.LeftButton == ButtonState.Pressed;
        // A press is the button going down, so one held since start (or since a bar was clicked) is not a touch.
        var wentDown = down && m_LastMouse.LeftButton == ButtonState.Released;
        if (wentDown && !m_Pressed && windowActive && letterbox.IsInsideDesign(window))
        {
            m_Pressed = true;
            application.OnPointerDown(design);
        }
        else if (!down && m_Pressed)
        {
            m_Pressed = false;
            application.OnPointerUp(design);
        }
        var wheel = mouse.ScrollWheelValue - m_LastMouse.ScrollWheelValue;
        if (wheel != 0 && windowActive) application.OnWheel(wheel / WheelUnitsPerNotch, design);
        if (windowActive && keyboard.IsKeyDown(Keys.Escape) && !m_LastKeyboard.IsKeyDown(Keys.Escape)) application.OnKeyDown(HostKey.Back);
        m_LastMouse = mouse;
        m_LastKeyboard = keyboard;
    }

    /// <summary>Ends a press when the window loses focus, since its release may never be seen.</summary>
    public void CancelPress(IGameApplication application, LetterboxTransform letterbox)
    {
        if (!m_Pressed) return;
        m_Pressed = false;
        var mouse = Mouse.GetState();
        application.OnPointerUp(letterbox.WindowToDesign(new NumericsVector2(mouse.X, mouse.Y)));
    }
}
