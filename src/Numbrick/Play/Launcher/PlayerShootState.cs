/*
 * Runs a volley as a chain of statuses: SetStatus stores the new status and at once runs its entry
 * step, so OnEnter passes through Start and Shoot to CheckRecycle, first shot included, in one
 * call. From there OnUpdate times the shots and the speed-up and looks for the end, while
 * callbacks from the balls add returned damage and move the status to Recycleing. Recall and undo
 * replace that status and send the balls home early. These roads meet in RecycleEnd, which settles
 * the ball count and lets the next update leave for aiming. In cannon mode shots and returns go
 * through the damage queue instead.
 */
using System.Numerics;
using Numbrick.Data;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;

namespace Numbrick.Play.Launcher;

/// <summary>
/// Fires the volley (one ball at once, then one per shot interval of real time, the higher damages first) and
/// brings the balls back: the first ball on the floor fixes the next launch point, later ones glide to it. A delay
/// after the last shot speeds the game up until the volley ends; then the rules engine's turn end runs and the
/// machine goes back to aiming. Also carries the recall button, the undo prop and extra balls.
/// </summary>
public sealed partial class PlayerShootState : PlayerBaseState
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private const float mBallSpace = 0.16f;
    private const float mBorderSize = 5f;
    /// <summary>
    /// The limit tested is 5 but the value given is 4.95, so 4.97 stays 4.97 while 5.2 becomes
    /// 4.95.
    /// </summary>
    private const float mBorderMaxSize = 4.95f;
    private const float ReturnTime = 0.3f;

    private readonly int mTimeScale;
    private PlayerLogic? m_Owner;
    /// <summary>
    /// What is left to fire: a sum of damages in a normal volley, a number of balls in cannon mode.
    /// </summary>
    private int mShowShootCount;
    private int mCurBallCount;
    private int mRecycleBallCount;
    /// <summary>
    /// Balls requested through OnAddDropBall, held apart while the volley runs. OnRecycleEnd or a
    /// recall adds them to CurBallCount; an undo discards them.
    /// </summary>
    private int mDropBallCount;
    /// <summary>
    /// The ball parked at the new launch point. AllBack skips it, because it stays visible until
    /// OnRecycleEnd hides it.
    /// </summary>
    private BallLogic? mFirstBallLogic;
    /// <summary>
    /// Set by the last shot, a recall or an undo. Without it the volley could end while balls are
    /// still unfired, since those already out may all be back.
    /// </summary>
    private bool mShootEnd;
    private bool mIsTurnBackRecycle;
    private bool mIsInShooting;
    private float mCurShootDelay;
    private bool mIsInCheckSpeedUp;
    private float mCurSpeedUpDelay;
    private BallShootStatus mBallShootStatus;
#pragma warning restore IDE1006

    /// <summary>
    /// Held to at least 1, so a configured 0 cannot freeze the game and the speed-up cannot slow it
    /// down.
    /// </summary>
    public PlayerShootState(int speedUpScale) => mTimeScale = Math.Max(1, speedUpScale);

    public BallShootStatus Status => mBallShootStatus;

    /// <summary>Ball count already back (the sum of the returned balls' damages).</summary>
    public int RecycleBallCount => mRecycleBallCount;

    public int CurBallCount => mCurBallCount;

    public int DropBallCount => mDropBallCount;

    /// <summary>No ball is fired and no floor contact is handled.</summary>
    private bool mStopShootBall => mBallShootStatus is BallShootStatus.Prepare or BallShootStatus.Start
        or BallShootStatus.RecycleEnd or BallShootStatus.ForceRecycle or BallShootStatus.TurnBackRecycle;

    protected override void OnInit(IFsm<PlayerLogic> fsm)
    {
        m_Owner = fsm.Owner;
        mBallShootStatus = BallShootStatus.None;
        m_DropBallMoveEnd = OnDropBallArrived;
    }

    protected override void OnEnter(IFsm<PlayerLogic> fsm)
    {
        base.OnEnter(fsm);
        // Written directly because SetStatus ignores a status that is already set; from None, the
        // Start step is sure to run.
        mBallShootStatus = BallShootStatus.None;
        SetStatus(BallShootStatus.Start);
    }

    protected override void OnUpdate(IFsm<PlayerLogic> fsm, float elapsedSeconds, float realElapsedSeconds)
    {
        PlayerLogic owner = fsm.Owner;
        if (IsPaused(owner)) return;
        // OnRecycleEnd raises this flag during one update and the change happens here on the next,
        // after the turn-end work has finished.
        if (m_CanChangeState)
        {
            fsm.ChangeState<PlayerAimSate>();
            return;
        }

        if (mShootEnd && mBallShootStatus is BallShootStatus.Recycleing or BallShootStatus.ForceRecycle or BallShootStatus.TurnBackRecycle)
        {
            if (AllBack(owner))
            {
                // The count is set to the full total here, whatever the single reports added up
                // to, so the label ends on the whole volley.
                mRecycleBallCount = owner.Data.AllBallCount;
                owner.ShowCount = mRecycleBallCount;
                SetStatus(BallShootStatus.RecycleEnd);
            }
            else owner.ShowCount = Math.Min(mRecycleBallCount, owner.Data.AllBallCount);
        }

        if (mIsInShooting)
        {
            mCurShootDelay += realElapsedSeconds;
            if (mCurShootDelay >= (owner.Data.ShootBallData?.ShootInterval ?? 0f))
            {
                // The overshoot is dropped, so one update fires at most one ball: with an interval
                // of 0.1 s, a 0.25 s frame still gives a single shot.
                mCurShootDelay = 0f;
                ShootBall(owner);
            }
        }

        if (mIsInCheckSpeedUp)
        {
            mCurSpeedUpDelay += realElapsedSeconds;
            // The delay keeps counting while balls are stopped, but the speed-up waits;
            // OnRecycleEnd then cancels it, so a recalled volley is not sped up on its way home.
            if (mCurSpeedUpDelay >= owner.Game.Config.AfterSpeedUp && !mStopShootBall)
            {
                owner.Game.Services.Loop.Time.TimeScale = mTimeScale;
                owner.Game.Notify(UIChangeEventType.GameSpeedUp, true);
                mIsInCheckSpeedUp = false;
            }
        }
    }

    /// <summary>
    /// Clears what a broken-off volley would carry into the next one. A time scale of 0 is kept, so
    /// leaving during a pause does not start the game running again.
    /// </summary>
    protected override void OnLeave(IFsm<PlayerLogic> fsm, bool isShutdown)
    {
        PlayerLogic owner = fsm.Owner;
        m_CanChangeState = false;
        mIsInCheckSpeedUp = false;
        mIsInShooting = false;
        mDropBallCount = 0;
        mFirstBallLogic = null;
        owner.ShootBallLogics.Clear();
        owner.HideAllBallLogic();
        owner.HideAllDropBallLogic();
        // Leaving mid-volley (restart, quit) must not leave the game sped up.
        owner.Game.Services.Loop.Time.TimeScale = owner.Game.Services.Loop.Time.TimeScale == 0f ? 0f : 1f;
    }

    public override void OnStopShoot(BallLogic logic)
    {
        // The opposite guard to OnRecycleBall: this acts just in the statuses where floor contacts
        // are ignored, and sends the ball straight to the return point.
        if (!mStopShootBall || m_Owner == null) return;
        logic.StopMoveAni();
        logic.DoMove(m_Owner.RecycleBallPosition, ReturnTime);
    }

    public override void OnRecycleBall(BallLogic logic)
    {
        if (mStopShootBall || m_Owner == null) return;
        if (m_Owner.Data.IsCannon)
        {
            RecycleCannonBall(m_Owner, logic);
            return;
        }
        // CheckRecycle means no ball has landed yet. The switch to Recycleing below makes later
        // contacts take the other branch, so the launch point is fixed once per volley.
        if (mBallShootStatus == BallShootStatus.CheckRecycle)
        {
            var point = new Vector3(ClampLaunchX(logic.Transform.Position.X), m_Owner.Game.PlayerStartPos.Y, 0f);
            m_Owner.RecycleBallPosition = point;
            // Added here because this ball is placed at the point without a glide; the later ones
            // are counted in OnDoMoveByDelayAction when theirs ends.
            mRecycleBallCount += logic.Data.Damage;
            logic.Body.SetPosition(new Vector2(point.X, point.Y));
            logic.StopMoveAni();
            mFirstBallLogic = logic;
            SetStatus(BallShootStatus.Recycleing);
        }
        else if (!logic.IsReturning && logic != mFirstBallLogic)
        {
            logic.StopMoveAni();
            logic.DoMoveByDelay(m_Owner.RecycleBallPosition, 0f, ReturnTime);
        }
    }

    public override void OnDoMoveByDelayAction(int damage)
    {
        if (m_Owner != null && m_Owner.Data.IsCannon) LoadCannonBall(m_Owner, damage);
        else mRecycleBallCount += damage;
    }

    /// <summary>The next launch x from the first ball back: beyond ±5 it is pulled in to ±4.95.</summary>
    public static float ClampLaunchX(float x) => x < -mBorderSize ? -mBorderMaxSize : x > mBorderSize ? mBorderMaxSize : x;

    /// <summary>The recall button: only while this volley's balls are out; a press after the volley ended is ignored.</summary>
    public override void OnRecycleAllBall()
    {
        if (m_Owner == null || m_Owner.Data.IsCannon) return;
        if (mBallShootStatus is not (BallShootStatus.CheckRecycle or BallShootStatus.Recycleing)) return;
        // The status changes before the balls are sent, so shots and floor contacts are already
        // blocked. If no ball has landed, the return point is still the launch point that OnShoot
        // stored.
        SetStatus(BallShootStatus.ForceRecycle);
        ReturnAll(m_Owner);
    }

    public override void OnForceAddBall(int count)
    {
        if (m_Owner == null) return;
        // Takes effect at once, unlike dropped balls, which wait in mDropBallCount for the
        // volley's end.
        m_Owner.Data.CurBallCount += count;
        m_Owner.Data.HandlerBallCount();
        m_Owner.ShowCount = m_Owner.Data.AllBallCount;
    }

    public override void OnDoCannonGameEnd() => SetStatus(BallShootStatus.CannonGameEnd);

    public override void OnUseTurnBackProp()
    {
        if (m_Owner == null) return;
        if (mBallShootStatus is not (BallShootStatus.CheckRecycle or BallShootStatus.Recycleing)) return;
        SetStatus(BallShootStatus.TurnBackRecycle);
        // Must come before ReturnAll, which reads this position as the balls' target; the launcher
        // thus ends where the volley began.
        m_Owner.RecycleBallPosition = m_Owner.LastPosition;
        ReturnAll(m_Owner);
    }

    private void SetStatus(BallShootStatus status)
    {
        // Makes a repeated request harmless: a second CannonGameEnd, for example, does not run its
        // step again.
        if (mBallShootStatus == status) return;
        mBallShootStatus = status;
        PlayerLogic? owner = m_Owner;
        if (owner == null) return;
        switch (status)
        {
            case BallShootStatus.Start: OnStart(owner); break;
            case BallShootStatus.Shoot: OnShoot(owner); break;
            case BallShootStatus.RecycleEnd: OnRecycleEnd(owner); break;
            case BallShootStatus.ForceRecycle:
                // Banks the dropped balls now and zeroes their count, so that OnRecycleEnd adds 0
                // instead of counting them twice.
                owner.Data.CurBallCount += mDropBallCount;
                mRecycleBallCount += mDropBallCount;
                mDropBallCount = 0;
                owner.HideAllDropBallLogic();
                owner.Data.ResetAddCount();
                mShootEnd = true;
                mIsInShooting = false;
                break;
            case BallShootStatus.TurnBackRecycle:
                mShootEnd = true;
                mIsTurnBackRecycle = true;
                mDropBallCount = 0;
                owner.HideAllDropBallLogic();
                mIsInShooting = false;
                break;
            case BallShootStatus.CannonGameEnd:
                OnCannonGameEnd(owner);
                break;
        }
    }

    private void OnStart(PlayerLogic owner)
    {
        owner.SetTransformPosition(owner.RecycleBallPosition, false);
        // Remembered for the undo prop, since RecycleBallPosition is overwritten when the first
        // ball lands.
        owner.LastPosition = owner.Transform.Position;
        mRecycleBallCount = 0;
        mShootEnd = false;
        mFirstBallLogic = null;
        SetStatus(BallShootStatus.Shoot);
    }

    private void OnShoot(PlayerLogic owner)
    {
        owner.RecycleBallPosition = owner.Transform.Position;
        mCurShootDelay = 0f;
        // Set before the first ShootBall: in a one-ball volley that call already clears it, and
        // setting it afterwards would restart the firing.
        mIsInShooting = true;
        mShowShootCount = owner.Data.AllBallCount;
        mCurBallCount = 0;
        if (owner.Data.IsCannon) LoadCannon(owner.Data);
        SetStatus(BallShootStatus.CheckRecycle);
        ShootBall(owner);
        if (owner.InGuide)
        {
            owner.HideAiming();
            owner.InGuide = false;
        }
    }

    private void ShootBall(PlayerLogic owner)
    {
        PlayerData data = owner.Data;
        if (data.IsCannon)
        {
            ShootCannonBall(owner);
            return;
        }
        if (mStopShootBall || mCurBallCount >= data.ShootBallAllCount) return;
        mCurBallCount++;
        // Walks the damages from the back. With three balls the counter runs 1, 2, 3 and the index
        // 2, 1, 0; an index beyond the list uses up the shot without a ball.
        int index = data.ShootBallAllCount - mCurBallCount;
        if (index < 0 || index >= data.BallDamages.Count) return;
        int damage = data.BallDamages[index].Damage;
        mShowShootCount -= damage;
        owner.ShowCount = mShowShootCount;
        Vector3 position = owner.ShootPosition + (owner.Direction * mBallSpace);

        BallLogic? reused = owner.GetBallLogic();
        if (reused != null)
        {
            Fill(reused.Data, owner, position, damage);
            reused.ShowNow();
            owner.ShootBallLogics.Add(reused);
        }
        else
        {
            BallData ballData = ReferencePool.Acquire<BallData>();
            ballData.Fill(owner.Game.Services.Tables.EntityId(PlayTables.BallRow));
            Fill(ballData, owner, position, damage);
            if (owner.Game.ShowBall(ballData) == null)
            {
                // No ball template: count the ball as back at once, so the volley still ends.
                mRecycleBallCount += damage;
                ReferencePool.Release(ballData);
            }
        }

        if (mCurBallCount >= data.ShootBallAllCount)
        {
            mIsInShooting = false;
            mShootEnd = true;
            // If a ball landed during the firing, this is its landing point; otherwise it is still
            // the launch point.
            owner.SetTransformPosition(owner.RecycleBallPosition, false);
            mIsInCheckSpeedUp = true;
            mCurSpeedUpDelay = 0f;
        }
    }

    private static void Fill(BallData ball, PlayerLogic owner, Vector3 position, int damage)
    {
        ball.Direction = owner.Direction;
        ball.Position = position;
        ball.Damage = damage;
        // Clears a boost left in reused data. The cannon branch sets its own value after this
        // call, and that order must stay.
        ball.CanonAddDamage = 0;
        ball.ShootBallData = owner.Data.ShootBallData;
    }

    private void ReturnAll(PlayerLogic owner)
    {
        // Unfired shots count as back. With ten balls of damage 1, six fired, one parked and one
        // home, the count goes from 2 to 6, drops to 5 for the parked ball below, and reaches 10
        // as the five visible balls report.
        mRecycleBallCount += owner.Data.ShootBallAllCount - mCurBallCount;
        owner.ShowCount = mRecycleBallCount;
        for (int i = 0; i < owner.ShootBallLogics.Count; i++)
        {
            BallLogic ball = owner.ShootBallLogics[i];
            if (ball.IsHide) continue;
            ball.StopMoveAni();
            ball.DoMove(owner.RecycleBallPosition, ReturnTime);
        }
        // The parked first ball returns with the others; it reports like them.
        if (mFirstBallLogic != null && !mFirstBallLogic.IsHide) mRecycleBallCount -= mFirstBallLogic.Data.Damage;
        mFirstBallLogic = null;
    }

    private bool AllBack(PlayerLogic owner)
    {
        List<BallLogic> balls = owner.ShootBallLogics;
        for (int i = 0; i < balls.Count; i++)
        {
            if (balls[i] != mFirstBallLogic && !balls[i].IsHide) return false;
        }
        return true;
    }

    private void OnRecycleEnd(PlayerLogic owner)
    {
        PlayerData data = owner.Data;
        mIsInShooting = false;
        mShootEnd = false;
        mIsInCheckSpeedUp = false;
        owner.Game.Services.Loop.Time.TimeScale = 1f;
        if (!mIsTurnBackRecycle)
        {
            // An undone volley skips this step, so it gains no balls. The totals are settled
            // before the turn end and before AllBallCount is shown.
            data.ResetAddCount();
            data.CurBallCount += mDropBallCount;
            data.HandlerBallCount();
        }
        mDropBallCount = 0;
        owner.PruneDropBallLogics();
        if (mFirstBallLogic != null) mFirstBallLogic.HideNow();
        mFirstBallLogic = null;
        owner.SetTransformPosition(owner.RecycleBallPosition, true);
        mCurBallCount = 0;

        // An undo only announces the end of the turn; TurnEnd is not run for it. The flag is
        // cleared after this last use, or the next volley would count as undone too.
        if (mIsTurnBackRecycle)
        {
            owner.Game.Notify(UIChangeEventType.GameStatus, new GameTurnEndStatusData { IsTurnEnd = true });
        }
        else owner.Game.TurnEnd();

        mIsTurnBackRecycle = false;
        owner.ShowCount = data.AllBallCount;
        owner.Game.Notify(UIChangeEventType.GameSpeedUp, false);
        owner.ReloadBallTextUI();
        m_CanChangeState = true;
    }
}
