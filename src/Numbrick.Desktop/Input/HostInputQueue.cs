using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Input;

/// <summary>
/// The window's input events between two frames, in the order they happened. A fixed ring, so steady input
/// allocates nothing; when it is full a move replaces the move before it (only the latest position matters),
/// and anything else is dropped with one log line.
/// </summary>
internal sealed class HostInputQueue
{
    public const int Capacity = 512;

    private readonly HostInputEvent[] m_Events = new HostInputEvent[Capacity];
    private readonly Lock m_Lock = new();
    private int m_Head;
    private int m_Count;
    private bool m_OverflowLogged;

    public int Count
    {
        get
        {
            lock (m_Lock) return m_Count;
        }
    }

    /// <summary>Adds an event; safe from any thread, since a platform may deliver events off the frame loop.</summary>
    public void Add(in HostInputEvent inputEvent)
    {
        lock (m_Lock)
        {
            if (m_Count == Capacity)
            {
                var last = (m_Head + m_Count - 1) % Capacity;
                if (inputEvent.Kind == HostInputKind.Move && m_Events[last].Kind == HostInputKind.Move)
                {
                    m_Events[last] = inputEvent;
                }
                else if (!m_OverflowLogged)
                {
                    m_OverflowLogged = true;
                    Log.Warning($"More than {Capacity} input events in one frame; later ones are dropped");
                }
                return;
            }
            m_Events[(m_Head + m_Count) % Capacity] = inputEvent;
            m_Count++;
        }
    }

    /// <summary>Takes the oldest event, or returns false when none is waiting.</summary>
    public bool TryTake(out HostInputEvent inputEvent)
    {
        lock (m_Lock)
        {
            if (m_Count == 0)
            {
                inputEvent = default;
                return false;
            }
            inputEvent = m_Events[m_Head];
            m_Head = (m_Head + 1) % Capacity;
            m_Count--;
            return true;
        }
    }
}
