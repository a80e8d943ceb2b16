using Numbrick.Engine.Hosting;
using NumericsVector2 = System.Numerics.Vector2;

namespace Numbrick.Desktop.Input;

/// <summary>
/// Turns the window's input events, in the order they happened, into the game's calls once per frame. The left
/// button is the one touch; a press on a letterbox bar (or while the window is not active) is ignored, but moves
/// and the release of a press that began inside are always sent, so a drag that leaves the area still ends.
/// </summary>
internal sealed class InputForwarder
{
    private readonly HostInputQueue m_Queue;
    private NumericsVector2 m_Pointer;
    private bool m_HasPointer;
    private bool m_Pressed;

    public InputForwarder(HostInputQueue queue)
    {
        m_Queue = queue;
    }

    /// <summary>Sends every event waiting since the last frame.</summary>
    public void Forward(IGameApplication application, LetterboxTransform letterbox, bool windowActive)
    {
        while (m_Queue.TryTake(out var inputEvent)) Dispatch(application, letterbox, windowActive, inputEvent);
    }

    /// <summary>Ends a press when the window loses focus, since its release may never be seen.</summary>
    public void CancelPress(IGameApplication application, LetterboxTransform letterbox)
    {
        if (!m_Pressed) return;
        m_Pressed = false;
        application.OnPointerUp(letterbox.WindowToDesign(m_Pointer));
    }

    private void Dispatch(IGameApplication application, LetterboxTransform letterbox, bool windowActive, in HostInputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case HostInputKind.Move:
                var window = new NumericsVector2(inputEvent.X, inputEvent.Y);
                if (m_HasPointer && window == m_Pointer) return;
                m_Pointer = window;
                m_HasPointer = true;
                application.OnPointerMove(letterbox.WindowToDesign(window));
                return;
            case HostInputKind.Press:
                m_Pointer = new NumericsVector2(inputEvent.X, inputEvent.Y);
                m_HasPointer = true;
                if (m_Pressed || !windowActive || !letterbox.IsInsideDesign(m_Pointer)) return;
                m_Pressed = true;
                application.OnPointerDown(letterbox.WindowToDesign(m_Pointer));
                return;
            case HostInputKind.Release:
                m_Pointer = new NumericsVector2(inputEvent.X, inputEvent.Y);
                m_HasPointer = true;
                if (!m_Pressed) return;
                m_Pressed = false;
                application.OnPointerUp(letterbox.WindowToDesign(m_Pointer));
                return;
            case HostInputKind.Wheel:
                if (windowActive) application.OnWheel(inputEvent.WheelNotches, letterbox.WindowToDesign(m_Pointer));
                return;
            case HostInputKind.Back:
                if (windowActive) application.OnKeyDown(HostKey.Back);
                return;
            case HostInputKind.KeyA:
                if (windowActive) application.OnKeyDown(HostKey.A);
                return;
        }
    }
}
