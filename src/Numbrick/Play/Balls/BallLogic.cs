using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Balls;

/// <summary>
/// One shot ball. The physics engine moves it and reports contacts; the bounce is the game's own: the incoming
/// path from the last bounce point is reflected about the contact normal at the fixed shot speed. A two-step latch
/// stops a second reflection right after one, loop breakers kick balls out of endless flight (side to side, or
/// just under the top), and the launcher takes the ball at its first floor contact after it touched anything but a
/// side wall.
/// Balls are reused: a hidden ball waits for a later shot.
/// </summary>
public sealed class BallLogic : BoardEntityLogic, IContactListener
{
    private const float ZeroLength = 0.00001f;
#pragma warning disable IDE1006 // Names as the design documents give them
    private const int mMaxDircetionFrameCount = 2;

    private BallData? m_BallData;
    private Rigidbody2D? mRBody2D;
    private CircleCollider? mCollider2D;
    private SpriteRenderer? mSpriteRenderer;
    private Vector3 mLocalScale = Vector3.One;
    private BallStatus mBallStatus;
    private Vector3 mLastPosition;
    private long m_LatchStep = long.MinValue / 2;
    private long m_KickStep = long.MinValue / 2;
    private Vector3 m_KickPosition;
    private int mWallCount;
    private int mTopCount;
    private Vector3 mWallPosition1;
    private Vector3 mWallPosition2;
    private float mBallAndWallAngle;
    private bool mIsDoMoveing;
    private float mCurDoMoveTime;
    private float mMoveDelay;
    private float mDoMoveTime;
    private float mMoveDistance;
    private Vector3 mDoMoveTargetPosition;
#pragma warning restore IDE1006

    /// <summary>Hidden and waiting for reuse.</summary>
    public bool IsHide { get; private set; }

    /// <summary>A tweened return move runs (templates may ask for one; the frame-stepped move is the normal case).</summary>
    public bool IsDoMoveAnim { get; private set; }

    /// <summary>A return move runs.</summary>
    public bool IsReturning => mIsDoMoveing;

    public BallData Data => m_BallData ?? throw new InvalidOperationException("The ball is not shown.");

    public BallStatus Status => mBallStatus;

    public int WallCount => mWallCount;

    public Rigidbody2D Body => mRBody2D ?? throw new InvalidOperationException("The ball template has no body.");

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mRBody2D = GetComponent<Rigidbody2D>();
        mSpriteRenderer = SceneObject.Find("Icon")?.GetComponent<SpriteRenderer>();
        if (mRBody2D != null)
        {
            mRBody2D.Body.ContactListener = this;
            mCollider2D = mRBody2D.Body.Colliders.Count > 0 ? mRBody2D.Body.Colliders[0] as CircleCollider : null;
        }
        mLocalScale = Transform.LocalScale;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_BallData = (BallData)userData!;
        ShowNow();
        Game.AddShootBall(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        if (m_BallData != null) ReferencePool.Release(m_BallData);
        m_BallData = null;
    }

    /// <summary>Launches or relaunches from the data's position along its direction.</summary>
    public void ShowNow()
    {
        BallData data = Data;
        mIsDoMoveing = false;
        mCurDoMoveTime = 0f;
        IsHide = false;
        IsDoMoveAnim = false;
        SceneObject.SetActive(true);
        Transform.LocalScale = mLocalScale;
        Body.Body.Type = PhysicsBodyType.Dynamic;
        if (mCollider2D != null)
        {
            mCollider2D.Enabled = true;
            mCollider2D.Radius = data.ShootBallData?.BodySize ?? mCollider2D.Radius;
        }
        Body.SetPosition(new Vector2(data.Position.X, data.Position.Y));
        float speed = data.ShootBallData?.Speed ?? 0f;
        Body.Velocity = new Vector2(data.Direction.X, data.Direction.Y) * speed;
        mBallStatus = BallStatus.None;
        mLastPosition = Transform.Position;
        // A ball recalled while it crossed under the top would otherwise carry those bounces into its next shot.
        mTopCount = 0;
        ReloadBallIcon();
    }

    public void ReloadBallIcon()
    {
        if (mSpriteRenderer == null || m_BallData?.ShootBallData == null) return;
        mSpriteRenderer.SetSprite(Game.Services.Sprites, BoardTemplates.BallAtlas, m_BallData.ShootBallData.SkinInfo?.NormalAsset ?? string.Empty);
        float size = m_BallData.ShootBallData.IconSize;
        mSpriteRenderer.SceneObject.Transform.LocalScale = new Vector3(size, size, 0f);
    }

    public void UseCannonAddDamage(int canonAddDamage) => Data.CanonAddDamage = canonAddDamage;

    /// <summary>Parks the ball: invisible, static, collider off. A ball hidden during a return move stops it.</summary>
    public void HideNow()
    {
        if (IsHide) return;
        IsHide = true;
        mIsDoMoveing = false;
        mCurDoMoveTime = 0f;
        IsDoMoveAnim = false;
        if (mCollider2D != null) mCollider2D.Enabled = false;
        Transform.LocalScale = Vector3.Zero;
        Body.Velocity = Vector2.Zero;
        if (Body.Body.Type != PhysicsBodyType.Static) Body.Body.Type = PhysicsBodyType.Static;
    }

    /// <summary>Halts the ball: no velocity, collider off (a frame-stepped return move keeps running).</summary>
    public void StopMoveAni()
    {
        Body.Velocity = Vector2.Zero;
        if (mCollider2D != null) mCollider2D.Enabled = false;
        IsDoMoveAnim = false;
    }

    public void DoMove(Vector3 targetPosition, float time) => DoMoveByDelay(targetPosition, QZMath.RandomFloatRange(0.2f, 0.4f), time);

    /// <summary>Glides to <paramref name="targetPosition"/> over <paramref name="time"/> game seconds after <paramref name="delay"/>, then reports and hides.</summary>
    public void DoMoveByDelay(Vector3 targetPosition, float delay, float time)
    {
        if (mCollider2D != null) mCollider2D.Enabled = false;
        Body.Velocity = Vector2.Zero;
        mDoMoveTargetPosition = targetPosition;
        mMoveDelay = delay;
        mDoMoveTime = time;
        mMoveDistance = time > 0f ? Vector3.Distance(Transform.Position, targetPosition) / time : float.PositiveInfinity;
        mIsDoMoveing = true;
        StepMove(0f);
    }

    /// <summary>Straight up turned by up to 60 degrees either way, at the shot speed.</summary>
    public void BallRise()
    {
        float r = QZMath.RandomFloatRange(-60f, 60f) * MathF.PI / 180f;
        Body.Velocity = new Vector2(MathF.Sin(r), MathF.Cos(r)) * Speed;
    }

    /// <summary>Turns <paramref name="v"/> by <paramref name="angle"/> degrees; a negative angle turns counter-clockwise.</summary>
    public static Vector2 RotationMatrix(Vector2 v, float angle)
    {
        float a = angle * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2((c * v.X) + (s * v.Y), (c * v.Y) - (s * v.X));
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        if (mIsDoMoveing) StepMove(elapsedSeconds);
    }

    public void OnContactBegin(in Contact contact)
    {
        if (IsHide || m_BallData == null) return;
        SceneObject? other = contact.Other.Owner as SceneObject;
        string tag = contact.Other.Tag ?? string.Empty;
        WallLogic? wall = Game.WallLogic;

        float r = m_BallData.ShootBallData?.BodySize ?? 0.15f;
        Vector2 n = contact.Normal;
        Vector2 p = contact.Point + (n * r);
        long step = Game.Services.Loop.Time.FixedStepCount;
        Vector3 from = step - m_KickStep < mMaxDircetionFrameCount ? m_KickPosition : mLastPosition;
        Vector2 v = p - new Vector2(from.X, from.Y);
        // A ball that starts inside an iron (the iron row laid beside the launcher) meets it on a path that leads
        // away from it; the mirror of that path would point back in and pin the volley there until a recall, so the
        // flight itself is mirrored, or, when that leaves the iron already, the engine's bounce is kept.
        if (Vector2.Dot(v, n) > 0f && tag == "Brick" && other?.GetComponent<BrickLogic>() is { Data.IsIron: true })
            v = Vector2.Dot(Body.Velocity, n) < 0f ? Body.Velocity : Vector2.Zero;
        Vector2 reflected = v - (2f * Vector2.Dot(v, n) * n);
        float length = reflected.Length();
        Vector2 d = length > ZeroLength ? reflected / length : Vector2.Zero;

        bool dynamic = Body.Body.Type == PhysicsBodyType.Dynamic;
        bool latched = step - m_LatchStep < mMaxDircetionFrameCount;
        bool bounced = false;
        if (tag != "WallBottom" && !latched && dynamic)
        {
            bool sideWall = other != null && wall != null && (other == wall.LeftWall || other == wall.RightWall);
            bool horizontal = Vector2.DistanceSquared(d, Vector2.UnitX) < 1e-10f || Vector2.DistanceSquared(d, -Vector2.UnitX) < 1e-10f;
            // A zero reflection (contact exactly at the last bounce point) keeps the engine's own bounce rather
            // than stopping the ball for good.
            if (d != Vector2.Zero && !(sideWall && horizontal))
            {
                Body.Velocity = d * Speed;
                Vector2 nudged = p + (d * 0.05f);
                Body.SetPosition(nudged);
                mLastPosition = new Vector3(nudged, 0f);
                m_LatchStep = step;
                bounced = true;
            }
        }

        switch (tag)
        {
            case "WallTop": wall?.ShowTopHit(); break;
            case "WallLeft": wall?.ShowLeftHit(); break;
            case "WallRight": wall?.ShowRightHit(); break;
        }

        switch (tag)
        {
            case "WallBottom" when mBallStatus == BallStatus.TriggerEnterWallBottom:
                if (!dynamic) return;
                Body.Velocity = Vector2.Zero;
                mWallCount = 0;
                mTopCount = 0;
                Game.RecycleBall(this);
                break;
            case "Brick":
                BrickLogic? brick = other?.GetComponent<BrickLogic>();
                if (brick == null || !brick.Available || Damage <= 0) return;
                brick.OnBallHit(Damage);
                mBallStatus = BallStatus.TriggerEnterWallBottom;
                mWallCount = 0;
                mTopCount = 0;
                break;
            case "WallLeft":
            case "WallRight":
                LoopBreaker(tag == "WallLeft");
                break;
            default:
                mBallStatus = BallStatus.TriggerEnterWallBottom;
                mWallCount = 0;
                if (tag == "WallTop" && bounced) TopLoopBreaker();
                break;
        }
    }

    public void OnTriggerEnter(in Contact contact)
    {
        if (IsHide || contact.Other.Tag != "Brick") return;
        BrickLogic? brick = (contact.Other.Owner as SceneObject)?.GetComponent<BrickLogic>();
        if (brick == null || !brick.Available || Damage <= 0) return;
        brick.OnBallHit(Damage);
        if (brick.Available && brick.Data.BrickType == BrickType.Rise) BallRise();
    }

    /// <summary>The damage of one hit: the cannon boost when set, else the ball's own damage.</summary>
    private int Damage => m_BallData == null ? 0 : m_BallData.CanonAddDamage >= 1 ? m_BallData.CanonAddDamage : m_BallData.Damage;

    private float Speed => m_BallData?.ShootBallData?.Speed ?? 0f;

    private void LoopBreaker(bool leftSide)
    {
        Vector3 pos = Transform.Position;
        bool firstEmpty = mWallPosition1.LengthSquared() < 1e-10f;
        bool secondEmpty = mWallPosition2.LengthSquared() < 1e-10f;
        if (firstEmpty && secondEmpty) mWallPosition1 = pos;
        else mWallPosition2 = pos;

        if (mWallPosition1.LengthSquared() >= 1e-10f && mWallPosition2.LengthSquared() >= 1e-10f)
        {
            Vector2 a = new(mWallPosition1.X, mWallPosition1.Y);
            Vector2 b = new(mWallPosition2.X, mWallPosition2.Y);
            float distance = Vector2.Distance(a, b);
            if (distance > ZeroLength)
            {
                mBallAndWallAngle = MathF.Acos(Math.Clamp((a.X - b.X) / distance, -1f, 1f)) * 180f / MathF.PI;
                if (MathF.Abs(mBallAndWallAngle) <= 10f || MathF.Abs(mBallAndWallAngle - 180f) <= 10f) mWallCount++;
            }
            mWallPosition1 = Vector3.Zero;
            mWallPosition2 = Vector3.Zero;
        }

        if (mWallCount < Game.Config.BallAndWallCount) return;
        mWallCount = 0;
        Vector2 basis = leftSide ? Vector2.UnitX : -Vector2.UnitX;
        float t = QZMath.RandomFloatRange(1f, Game.Config.BallAndWallAngle + 1f);
        Vector2 dir = RotationMatrix(basis, -t);
        float speed = Speed;
        float vy = Body.Velocity.Y > 0f ? MathF.Abs(dir.Y) * speed : -MathF.Abs(dir.Y) * speed;
        Body.Velocity = new Vector2(dir.X * speed, vy);
        // Another contact of this same step (a brick in the corner just above the kick) mirrors the kicked flight:
        // mirrored from the last bounce, across the board, its path would lead back into this wall, where the
        // ball would stall.
        m_KickStep = Game.Services.Loop.Time.FixedStepCount;
        m_KickPosition = pos;
        mWallPosition1 = Vector3.Zero;
        mWallPosition2 = Vector3.Zero;
    }

    /// <summary>
    /// The top side's loop breaker. Only something that lifts the ball again (a rise brick) brings it back to the
    /// top before it meets a brick or the floor; under a rise brick in the top row the ball can keep crossing just
    /// under the top, side to side, and the volley never ends. At the configured count of top bounces in a row
    /// (contacts the engine answers under the latch are not bounces of their own) the ball leaves the top as the
    /// side walls' breaker leaves a side: along the side's normal, down, turned 1 to the configured angle + 1
    /// degrees, keeping its horizontal sense.
    /// </summary>
    private void TopLoopBreaker()
    {
        if (++mTopCount < Game.Config.BallAndWallCount) return;
        mTopCount = 0;
        float t = QZMath.RandomFloatRange(1f, Game.Config.BallAndWallAngle + 1f);
        Vector2 dir = RotationMatrix(-Vector2.UnitY, Body.Velocity.X >= 0f ? -t : t);
        Body.Velocity = dir * Speed;
        StartPathHere();
    }

    /// <summary>The next bounce mirrors the flight from where the ball is, not from its last bounce: it was turned here.</summary>
    private void StartPathHere() => mLastPosition = Transform.Position;

    private void StepMove(float delta)
    {
        mCurDoMoveTime += delta;
        if (mCurDoMoveTime >= mMoveDelay)
        {
            Vector3 position = Transform.Position;
            Vector3 toTarget = mDoMoveTargetPosition - position;
            float remaining = toTarget.Length();
            float travel = mMoveDistance * delta;
            Vector3 next = remaining <= travel || remaining < ZeroLength ? mDoMoveTargetPosition : position + (toTarget / remaining * travel);
            Body.SetPosition(new Vector2(next.X, next.Y));
        }
        if (mCurDoMoveTime < mMoveDelay + mDoMoveTime) return;
        mCurDoMoveTime = 0f;
        mIsDoMoveing = false;
        int damage = m_BallData?.Damage ?? 0;
        HideNow();
        Game.DoMoveRecycleBallEndEvent(damage);
    }
}
