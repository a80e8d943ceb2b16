namespace Numbrick.Engine.Framework.Fsm;

/// <summary>A state machine bound to one owner, with one state per state type in the order given at creation.</summary>
public interface IFsm<TOwner> where TOwner : class
{
    string Name { get; }

    TOwner Owner { get; }

    int StateCount { get; }

    /// <summary>True from <see cref="Start{TState}"/> until the machine is destroyed.</summary>
    bool IsRunning { get; }

    bool IsDestroyed { get; }

    /// <summary>The current state, or null before the machine starts.</summary>
    FsmState<TOwner>? CurrentState { get; }

    /// <summary>Seconds of game time spent in the current state.</summary>
    float CurrentStateTime { get; }

    /// <summary>Enters the first state. Starting twice, or with a state the machine lacks, throws.</summary>
    void Start<TState>() where TState : FsmState<TOwner>;

    /// <summary>
    /// Leaves the current state and enters <typeparamref name="TState"/> before returning (also from inside a
    /// state's own hooks). Throws when the machine is not running or lacks the state.
    /// </summary>
    void ChangeState<TState>() where TState : FsmState<TOwner>;

    bool HasState<TState>() where TState : FsmState<TOwner>;

    TState? GetState<TState>() where TState : FsmState<TOwner>;

    /// <summary>The states in creation order.</summary>
    IReadOnlyList<FsmState<TOwner>> GetAllStates();

    /// <summary>Keeps a named value for the states (the next scene's id, a choice one state leaves for the next).</summary>
    void SetData<T>(string name, T value);

    /// <summary>The named value when one of type <typeparamref name="T"/> is kept; otherwise false.</summary>
    bool TryGetData<T>(string name, out T value);

    bool RemoveData(string name);
}
