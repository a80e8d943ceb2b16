/*
 * Entering rebuilds the volley's damage list and puts the launcher and its return point at the
 * start position; the first update with a non-zero time scale then switches to aiming.
 */
using Numbrick.Engine.Framework.Fsm;

namespace Numbrick.Play.Launcher;

/// <summary>Sets the launcher up for a new match at its start point, then moves on to aiming.</summary>
public sealed class PlayerPrepareState : PlayerBaseState
{
    protected override void OnEnter(IFsm<PlayerLogic> fsm)
    {
        base.OnEnter(fsm);
        PlayerLogic owner = fsm.Owner;
        PlayerData data = owner.Data;
        // Must come first: the damage list and the shown count both read CurBallCount +
        // AddBallCount, so 30 owned balls with 10 leftover extras would start the match at 40.
        data.ResetAddCount();
        data.HandlerBallCount();
        owner.ShowCount = data.AllBallCount;
        owner.ApplyIconScale();
        owner.SetTransformPosition(data.PlayerStartPos, true);
        owner.RecycleBallPosition = data.PlayerStartPos;
        owner.ShowLauncherParts(iconVisible: !data.IsCannon, cannonVisible: data.IsCannon);
        m_CanChangeState = true;
    }

    protected override void OnUpdate(IFsm<PlayerLogic> fsm, float elapsedSeconds, float realElapsedSeconds)
    {
        // A match started while the time scale is 0 stays here, flag still set, until time runs
        // again.
        if (m_CanChangeState && !IsPaused(fsm.Owner)) fsm.ChangeState<PlayerAimSate>();
    }

    protected override void OnLeave(IFsm<PlayerLogic> fsm, bool isShutdown) => m_CanChangeState = false;
}
