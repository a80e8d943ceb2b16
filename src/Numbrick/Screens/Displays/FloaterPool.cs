namespace Numbrick.Screens.Displays;

/// <summary>
/// Floating score or gem texts: an inactive member is free and is reused before a new one is made. Emptying the
/// pool forgets the members without destroying them (one still rising finishes and hides itself).
/// </summary>
public sealed class FloaterPool<T> where T : class
{
    private readonly List<T> m_Members = new();
    private readonly Func<T> m_Create;
    private readonly Func<T, bool> m_IsActive;

    public FloaterPool(Func<T> create, Func<T, bool> isActive)
    {
        m_Create = create ?? throw new ArgumentNullException(nameof(create));
        m_IsActive = isActive ?? throw new ArgumentNullException(nameof(isActive));
    }

    public int Count => m_Members.Count;

    /// <summary>The last free member, or a new one added to the pool.</summary>
    public T Take()
    {
        T? free = null;
        for (int i = 0; i < m_Members.Count; i++)
        {
            if (!m_IsActive(m_Members[i])) free = m_Members[i];
        }
        if (free != null) return free;
        free = m_Create();
        m_Members.Add(free);
        return free;
    }

    public void Clear() => m_Members.Clear();
}
