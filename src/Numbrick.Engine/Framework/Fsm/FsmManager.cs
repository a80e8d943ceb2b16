namespace Numbrick.Engine.Framework.Fsm;

/// <summary>
/// Creates, updates and destroys the machines. Each <see cref="Update"/> runs the current state's update of every
/// machine, in creation order; machines created or destroyed during an update take effect from the next one.
/// </summary>
public sealed class FsmManager : FrameworkComponent
{
    private readonly List<FsmBase> m_Fsms = new();
    private readonly List<FsmBase> m_Snapshot = new();

    public int Count => m_Fsms.Count;

    /// <summary>
    /// Creates a machine for <paramref name="owner"/>; the pair (owner type, name) must be new. Every state's
    /// init hook runs before this returns; the machine waits for <see cref="IFsm{TOwner}.Start{TState}"/>.
    /// </summary>
    public IFsm<TOwner> CreateFsm<TOwner>(string name, TOwner owner, params FsmState<TOwner>[] states) where TOwner : class
    {
        ArgumentNullException.ThrowIfNull(name);
        if (HasFsm<TOwner>(name))
            throw new InvalidOperationException($"FSM '{name}' for {typeof(TOwner).Name} already exists.");

        var fsm = new Fsm<TOwner>(name, owner, states);
        m_Fsms.Add(fsm);
        fsm.Init();
        return fsm;
    }

    public bool HasFsm<TOwner>(string name) where TOwner : class => Find(typeof(TOwner), name) >= 0;

    public IFsm<TOwner>? GetFsm<TOwner>(string name) where TOwner : class
    {
        int index = Find(typeof(TOwner), name);
        return index < 0 ? null : (IFsm<TOwner>)m_Fsms[index];
    }

    /// <summary>Leaves the current state (with the shutdown flag), destroys every state and forgets the machine.</summary>
    public bool DestroyFsm<TOwner>(string name) where TOwner : class
    {
        int index = Find(typeof(TOwner), name);
        if (index < 0) return false;

        FsmBase fsm = m_Fsms[index];
        m_Fsms.RemoveAt(index);
        fsm.Shutdown();
        return true;
    }

    public bool DestroyFsm<TOwner>(IFsm<TOwner> fsm) where TOwner : class => DestroyFsm<TOwner>(fsm.Name);

    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        if (m_Fsms.Count == 0) return;

        m_Snapshot.Clear();
        m_Snapshot.AddRange(m_Fsms);
        for (int i = 0; i < m_Snapshot.Count; i++)
        {
            FsmBase fsm = m_Snapshot[i];
            // A machine destroyed by an earlier machine's update this frame is skipped.
            if (m_Fsms.Contains(fsm)) fsm.Update(elapsedSeconds, realElapsedSeconds);
        }

        m_Snapshot.Clear();
    }

    public override void Shutdown()
    {
        for (int i = m_Fsms.Count - 1; i >= 0; i--) m_Fsms[i].Shutdown();
        m_Fsms.Clear();
    }

    private int Find(Type ownerType, string name)
    {
        for (int i = 0; i < m_Fsms.Count; i++)
        {
            if (m_Fsms[i].OwnerType == ownerType && m_Fsms[i].Name == name) return i;
        }

        return -1;
    }
}
