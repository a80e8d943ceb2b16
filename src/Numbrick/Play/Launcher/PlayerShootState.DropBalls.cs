using System.Numerics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;

namespace Numbrick.Play.Launcher;

/// <summary>The shoot state's dropped balls: they fall to the launch line and join the volley's count, or the cannon's queue.</summary>
public sealed partial class PlayerShootState
{
    private Action<DropBallLogic>? m_DropBallLand;
    private Action<DropBallLogic>? m_DropBallMoveEnd;

    public override void OnAddDropBall(Vector3 position, int count)
    {
        if (mStopShootBall || m_Owner == null) return;
        // Counted when requested, whether or not the ball completes its flight: it joins the balls at the volley end.
        if (!m_Owner.Data.IsCannon) mDropBallCount += count;
        BrickGameManager game = m_Owner.Game;
        for (int i = 0; i < count; i++)
        {
            DropBallData data = ReferencePool.Acquire<DropBallData>();
            data.Fill(game.Services.Tables.EntityId(PlayTables.DropBallRow));
            data.Position = position;
            data.TargetMovePosition = new Vector2(position.X, game.PlayerStartPos.Y);
            game.ShowDropBall(data);
        }
    }

    public override void OnStopShoot(DropBallLogic logic)
    {
        if (m_Owner == null) return;
        if (mStopShootBall)
        {
            m_Owner.HideAllDropBallLogic();
            return;
        }
        logic.DoDropMove(m_DropBallLand ??= OnDropBallLanded);
    }

    public override void DropBallLogicMoveEnd()
    {
        if (m_Owner == null || !m_Owner.Data.IsCannon || mBallShootStatus == BallShootStatus.CannonGameEnd) return;
        // Joins the back of the queue; the count of balls waiting in the cannon stays as it is.
        m_CannonDamages.Enqueue(DropBallDamage.NextCannonDamage(m_Owner.Data));
    }

    private void OnDropBallArrived(DropBallLogic logic) => DropBallLogicMoveEnd();

    /// <summary>The fall ended: on to the return point as it stands now (the first ball back may have moved it).</summary>
    private void OnDropBallLanded(DropBallLogic logic)
    {
        if (m_Owner == null) return;
        logic.DoRecycleMove(m_Owner.RecycleBallPosition, m_DropBallMoveEnd);
    }
}
