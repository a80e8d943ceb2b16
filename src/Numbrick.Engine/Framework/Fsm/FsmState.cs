namespace Numbrick.Engine.Framework.Fsm;

/// <summary>
/// A state of an owner-bound machine. One instance per state type per machine; the machine calls the hooks on the
/// main thread: <see cref="OnInit"/> once when the machine is created, <see cref="OnEnter"/> and
/// <see cref="OnLeave"/> around each stay, <see cref="OnUpdate"/> every frame while current, and
/// <see cref="OnDestroy"/> once when the machine is destroyed.
/// </summary>
public abstract class FsmState<TOwner> where TOwner : class
{
    protected internal virtual void OnInit(IFsm<TOwner> fsm) { }

    protected internal virtual void OnEnter(IFsm<TOwner> fsm) { }

    /// <summary>Game time and real time of this frame, in seconds.</summary>
    protected internal virtual void OnUpdate(IFsm<TOwner> fsm, float elapsedSeconds, float realElapsedSeconds) { }

    /// <summary><paramref name="isShutdown"/> is true when the machine is being destroyed rather than changing state.</summary>
    protected internal virtual void OnLeave(IFsm<TOwner> fsm, bool isShutdown) { }

    protected internal virtual void OnDestroy(IFsm<TOwner> fsm) { }

    /// <summary>Changes the machine's state at once (see <see cref="IFsm{TOwner}.ChangeState{TState}"/>).</summary>
    protected void ChangeState<TState>(IFsm<TOwner> fsm) where TState : FsmState<TOwner> => fsm.ChangeState<TState>();
}
