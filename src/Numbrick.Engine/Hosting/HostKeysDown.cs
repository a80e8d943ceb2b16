namespace Numbrick.Engine.Hosting;

/// <summary>
/// The keys that went down since the last frame: the host's key presses are marked before the frame, the frame's code
/// asks <see cref="WasDown"/>, and the frame's end clears them. Main thread only; no allocation.
/// </summary>
public sealed class HostKeysDown
{
    private uint m_Down;

    public void MarkDown(HostKey key) => m_Down |= Bit(key);

    public bool WasDown(HostKey key) => (m_Down & Bit(key)) != 0;

    public void Clear() => m_Down = 0;

    private static uint Bit(HostKey key) => 1u << (int)key;
}
