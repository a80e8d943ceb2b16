using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Hosting;

/// <summary>
/// The game as the host sees it. Every call comes on the host's one thread, in this order per frame: input
/// (pointer, wheel, keys, focus), then <see cref="Tick"/>, then <see cref="BuildDrawList"/>. Positions are in
/// design space (1080×1920, origin top left, y down), already mapped back through the window's letterbox.
/// </summary>
public interface IGameApplication
{
    /// <summary>Frames per second the host should aim for; read every frame, so the game may change it.</summary>
    int TargetFrameRate { get; }

    /// <summary>True once the game asked to end (a "quit" button); the host then closes as if the window closed.</summary>
    bool QuitRequested => false;

    /// <summary>
    /// True once the picture a screenshot run waits for is on screen; the host then takes it at the next frame instead
    /// of waiting for the asked number of frames, which stays the upper bound. The game itself never sets it.
    /// </summary>
    bool ReadyForScreenshot => false;

    /// <summary>
    /// Called once on a thread of the pool as the host starts, before or beside <see cref="Start"/>: first-use work
    /// that touches none of the game's state (readers learning their formats), so the boot finds it done while the
    /// host is still opening its window. Must be safe beside anything <see cref="Start"/> does.
    /// </summary>
    void WarmUp()
    {
    }

    /// <summary>Called once, before the first frame, with the host's services.</summary>
    void Start(HostContext context);

    /// <summary>Advances the game by the real time since the previous frame, in seconds.</summary>
    void Tick(double realDeltaSeconds);

    /// <summary>Fills the host's list, cleared by the host before the call, with this frame's drawing.</summary>
    void BuildDrawList(DrawList drawList);

    /// <summary>The single touch went down (the left mouse button on the desktop).</summary>
    void OnPointerDown(Vector2 designPosition);

    /// <summary>The pointer moved, pressed or not.</summary>
    void OnPointerMove(Vector2 designPosition);

    void OnPointerUp(Vector2 designPosition);

    /// <summary>Wheel turned; one notch is 1, positive away from the user.</summary>
    void OnWheel(float delta, Vector2 designPosition);

    void OnKeyDown(HostKey key);

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    void OnFocusChanged(bool hasFocus);

    /// <summary>The window is closing: the last call before the host exits, the place to save.</summary>
    void OnQuitRequested();
}
