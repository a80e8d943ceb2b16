namespace Numbrick.Engine.Scenes;

/// <summary>
/// An ordered list of components for one hook. Removal clears the slot (so a running pass skips it at once) and
/// the list is compacted after the pass; components added during a pass run from the next pass on.
/// </summary>
internal sealed class ComponentSchedule
{
    private readonly ScheduleKind m_Kind;
    private Component?[] m_Items = new Component?[16];
    private int m_Count;
    private int m_Holes;
    private int m_Running;

    public ComponentSchedule(ScheduleKind kind) => m_Kind = kind;

    public int LiveCount => m_Count - m_Holes;

    public void Add(Component c)
    {
        ref int slot = ref SlotOf(c);
        if (slot >= 0) return;
        if (m_Count == m_Items.Length) Array.Resize(ref m_Items, m_Items.Length * 2);
        slot = m_Count;
        m_Items[m_Count++] = c;
    }

    public void Remove(Component c)
    {
        ref int slot = ref SlotOf(c);
        if (slot < 0) return;
        m_Items[slot] = null;
        slot = -1;
        m_Holes++;
        if (m_Running == 0) Compact();
    }

    public void Run(Action<Component> hook, string hookName)
    {
        m_Running++;
        try
        {
            int count = m_Count;
            for (int i = 0; i < count; i++)
            {
                Component? c = m_Items[i];
                if (c != null) Scene.SafeInvoke(c, hook, hookName);
            }
        }
        finally
        {
            m_Running--;
        }
        if (m_Running == 0 && m_Holes > 0) Compact();
    }

    private ref int SlotOf(Component c)
    {
        if (m_Kind == ScheduleKind.Update) return ref c.m_Slots.Update;
        if (m_Kind == ScheduleKind.LateUpdate) return ref c.m_Slots.LateUpdate;
        return ref c.m_Slots.FixedUpdate;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < m_Count; read++)
        {
            Component? c = m_Items[read];
            if (c == null) continue;
            if (write != read)
            {
                m_Items[write] = c;
                SlotOf(c) = write;
            }
            write++;
        }
        Array.Clear(m_Items, write, m_Count - write);
        m_Count = write;
        m_Holes = 0;
    }
}
