using System.Numerics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;
using Numbrick.Data;

namespace Numbrick.Play.Launcher;

/// <summary>
/// The cannon branch of the shoot state: one volley for the whole match. The damages wait in a first-in
/// first-out queue of plain values: a shot takes the front one, a ball back at the cannon puts its own at the end.
/// </summary>
public sealed partial class PlayerShootState
{
    private readonly Queue<int> m_CannonDamages = new(PlayerData.MaxShootBalls);

    /// <summary>The damages waiting in the cannon, front first.</summary>
    public IReadOnlyCollection<int> CannonDamages => m_CannonDamages;

    /// <summary>Balls waiting in the cannon; 0 holds the fire until one comes back.</summary>
    public int ShowShootCount => mShowShootCount;

    private bool CannonStopped => mBallShootStatus == BallShootStatus.CannonGameEnd || mStopShootBall;

    private void LoadCannon(PlayerData data)
    {
        m_CannonDamages.Clear();
        for (int i = 0; i < data.BallDamages.Count; i++) m_CannonDamages.Enqueue(data.BallDamages[i].Damage);
    }

    private void ShootCannonBall(PlayerLogic owner)
    {
        if (CannonStopped || mShowShootCount <= 0 || m_CannonDamages.Count == 0) return;
        mShowShootCount--;
        mCurBallCount++;
        owner.ShowCount = mShowShootCount;
        int damage = m_CannonDamages.Dequeue();
        Vector3 position = owner.ShootPosition + (owner.Direction * mBallSpace);

        BallLogic? reused = owner.GetBallLogic();
        if (reused != null)
        {
            Fill(reused.Data, owner, position, damage);
            reused.Data.CanonAddDamage = owner.CanonAddDamage;
            reused.ShowNow();
            // One volley lasts the whole match: a reused ball is listed once, or the list would grow every shot.
            if (!owner.ShootBallLogics.Contains(reused)) owner.ShootBallLogics.Add(reused);
            return;
        }
        BallData ballData = ReferencePool.Acquire<BallData>();
        ballData.Fill(owner.Game.Services.Tables.EntityId(PlayTables.BallRow));
        Fill(ballData, owner, position, damage);
        ballData.CanonAddDamage = owner.CanonAddDamage;
        if (owner.Game.ShowBall(ballData) == null)
        {
            // No ball template: the ball is back in the cannon at once.
            ReferencePool.Release(ballData);
            LoadCannonBall(owner, damage);
        }
    }

    private void RecycleCannonBall(PlayerLogic owner, BallLogic logic)
    {
        if (CannonStopped || logic.IsReturning) return;
        logic.DoMoveByDelay(owner.RecycleBallPosition, 0f, ReturnTime);
    }

    private void LoadCannonBall(PlayerLogic owner, int damage)
    {
        if (damage <= 0 || mBallShootStatus == BallShootStatus.CannonGameEnd) return;
        m_CannonDamages.Enqueue(damage);
        mShowShootCount++;
        owner.ShowCount = mShowShootCount;
    }

    /// <summary>The match is won or lost: the cannon freezes with every ball gone and the full count shown.</summary>
    private void OnCannonGameEnd(PlayerLogic owner)
    {
        mIsInShooting = false;
        mShootEnd = false;
        mIsInCheckSpeedUp = false;
        owner.Game.Services.Loop.Time.TimeScale = 1f;
        mCurBallCount = 0;
        mIsTurnBackRecycle = false;
        owner.HideAllBallLogic();
        m_CannonDamages.Clear();
        owner.SetTransformPosition(owner.RecycleBallPosition, true);
        owner.ShowCount = owner.Data.AllBallCount;
        owner.Game.Notify(UIChangeEventType.GameSpeedUp, false);
    }
}
