/*
 * Runs one owner's state machine over a fixed set of states, at most one of them current.
 * FsmManager constructs it, calls Init, then drives Update and Shutdown; Start must come before
 * the first ChangeState. A null m_CurrentState means not running, so ChangeState throws and Update
 * does nothing. The state hooks run synchronously inside these calls.
 */
namespace Numbrick.Engine.Framework.Fsm;

internal sealed class Fsm<TOwner> : FsmBase, IFsm<TOwner> where TOwner : class
{
    private readonly FsmState<TOwner>[] m_States;
    private FsmState<TOwner>? m_CurrentState;
    private Dictionary<string, object?>? m_Data;

    public Fsm(string name, TOwner owner, FsmState<TOwner>[] states)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(states);
        if (states.Length == 0) throw new ArgumentException($"FSM '{name}' needs at least one state.", nameof(states));

        // Compares each state with those before it: lookup goes by exact type and stops at the
        // first match, so a second state of the same type could never be reached.
        for (int i = 0; i < states.Length; i++)
        {
            if (states[i] is null) throw new ArgumentException($"FSM '{name}': state {i} is null.", nameof(states));
            for (int j = 0; j < i; j++)
            {
                if (states[j].GetType() == states[i].GetType())
                    throw new ArgumentException($"FSM '{name}': state {states[i].GetType().Name} is given twice.", nameof(states));
            }
        }

        Name = name;
        Owner = owner;
        // Copied so that later writes to the caller's array cannot bypass the checks above.
        m_States = (FsmState<TOwner>[])states.Clone();
    }

    public override string Name { get; }

    public override Type OwnerType => typeof(TOwner);

    public TOwner Owner { get; }

    public int StateCount => m_States.Length;

    public bool IsRunning => m_CurrentState is not null;

    public bool IsDestroyed { get; private set; }

    public FsmState<TOwner>? CurrentState => m_CurrentState;

    public float CurrentStateTime { get; private set; }

    /// <summary>Runs every state's init hook, in order; called once by the manager after registration.</summary>
    internal void Init()
    {
        for (int i = 0; i < m_States.Length; i++) m_States[i].OnInit(this);
    }

    public void Start<TState>() where TState : FsmState<TOwner>
    {
        if (IsDestroyed) throw new InvalidOperationException($"FSM '{Name}' is destroyed.");
        if (IsRunning) throw new InvalidOperationException($"FSM '{Name}' is already running.");

        FsmState<TOwner> state = GetState<TState>()
            ?? throw new InvalidOperationException($"FSM '{Name}' has no state {typeof(TState).Name}.");
        // Time and current state are set before OnEnter, so the hook already sees itself as
        // current at time 0 and may itself call ChangeState.
        CurrentStateTime = 0f;
        m_CurrentState = state;
        state.OnEnter(this);
    }

    public void ChangeState<TState>() where TState : FsmState<TOwner>
    {
        FsmState<TOwner> current = m_CurrentState
            ?? throw new InvalidOperationException($"FSM '{Name}' is not running; call Start first.");
        // Resolved before OnLeave runs, so a missing target throws with the current state still
        // entered. Naming the current state is allowed: it leaves, its time restarts at 0, and it
        // enters again.
        FsmState<TOwner> next = GetState<TState>()
            ?? throw new InvalidOperationException($"FSM '{Name}' has no state {typeof(TState).Name}.");

        current.OnLeave(this, false);
        CurrentStateTime = 0f;
        m_CurrentState = next;
        next.OnEnter(this);
    }

    public bool HasState<TState>() where TState : FsmState<TOwner> => GetState<TState>() is not null;

    public TState? GetState<TState>() where TState : FsmState<TOwner>
    {
        for (int i = 0; i < m_States.Length; i++)
        {
            // Exact type only: asking for a base class of a held state gives null.
            if (m_States[i].GetType() == typeof(TState)) return (TState)m_States[i];
        }

        return null;
    }

    public IReadOnlyList<FsmState<TOwner>> GetAllStates() => m_States;

    public void SetData<T>(string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        (m_Data ??= new Dictionary<string, object?>(StringComparer.Ordinal))[name] = value;
    }

    public bool TryGetData<T>(string name, out T value)
    {
        // The stored value must match T at run time: an int 5 read as long gives false, and so
        // does a stored null.
        if (m_Data is not null && m_Data.TryGetValue(name, out object? kept) && kept is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    public bool RemoveData(string name) => m_Data?.Remove(name) ?? false;

    internal override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        FsmState<TOwner>? current = m_CurrentState;
        if (current is null) return;

        // Added before the hook, so the first update after entry with a 0.5 s step already shows
        // 0.5.
        CurrentStateTime += elapsedSeconds;
        current.OnUpdate(this, elapsedSeconds, realElapsedSeconds);
    }

    internal override void Shutdown()
    {
        if (IsDestroyed) return;

        // The current state leaves before any state is destroyed; a machine that never started
        // goes straight to OnDestroy.
        m_CurrentState?.OnLeave(this, true);
        m_CurrentState = null;
        CurrentStateTime = 0f;
        for (int i = 0; i < m_States.Length; i++) m_States[i].OnDestroy(this);
        IsDestroyed = true;
    }
}
