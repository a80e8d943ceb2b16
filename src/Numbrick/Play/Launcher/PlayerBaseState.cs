using System.Numerics;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Play.Balls;

namespace Numbrick.Play.Launcher;

/// <summary>
/// Base of the launcher's four turn states. Every launcher event is a virtual that does nothing here, so an event
/// reaching a state that does not handle it is ignored.
/// </summary>
public abstract class PlayerBaseState : FsmState<PlayerLogic>
{
    protected IFsm<PlayerLogic>? m_Fsm;

    /// <summary>The state asks to move on in its next frame step with a non-zero time scale.</summary>
    protected bool m_CanChangeState;

    protected override void OnEnter(IFsm<PlayerLogic> fsm) => m_Fsm = fsm;

    public virtual void OnStartDrag() { }

    public virtual void OnDragCancel() { }

    public virtual void OnPlayerOnDrag() { }

    public virtual void OnEndDrag() { }

    public virtual void OnStopShoot(BallLogic logic) { }

    public virtual void OnRecycleBall(BallLogic logic) { }

    /// <summary>A ball finished its return move; it stands for <paramref name="damage"/> balls.</summary>
    public virtual void OnDoMoveByDelayAction(int damage) { }

    public virtual void OnRecycleAllBall() { }

    public virtual void OnAddDropBall(Vector3 position, int count) { }

    public virtual void OnForceAddBall(int count) { }

    public virtual void OnDoCannonGameEnd() { }

    public virtual void OnUseTurnBackProp() { }

    public void StartChangeState(IFsm<PlayerLogic> fsm) => fsm.ChangeState<PlayerPrepareState>();

    public void EndChangeState(IFsm<PlayerLogic> fsm) => fsm.ChangeState<PlayerEndState>();

    protected static bool IsPaused(PlayerLogic owner) => owner.Game.Services.Loop.Time.TimeScale == 0f;
}
