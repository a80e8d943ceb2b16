using System.Numerics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Board;

namespace Numbrick.Play.Balls;

/// <summary>
/// An extra ball from an add brick: it falls straight to the floor line, then flies to the launcher's return
/// point and hides. Moves run on game time, so they follow the speed-up and stop while paused.
/// </summary>
public sealed class DropBallLogic : BoardEntityLogic
{
    public const float DropTime = 0.1f;
    public const float RecycleTime = 0.3f;

    private DropBallData? m_DropBallData;
#pragma warning disable IDE1006 // Names as the design documents give them
    private bool mIsDoMove;
    private bool mIsHide;
#pragma warning restore IDE1006
    private Vector3 m_From;
    private Vector3 m_To;
    private float m_Duration;
    private float m_Elapsed;
    private bool m_HideAtEnd;
    private Action<DropBallLogic>? m_CallBack;

    /// <summary>A move runs.</summary>
    public bool IsDoMove
    {
        get => mIsDoMove;
        set => mIsDoMove = value;
    }

    public bool IsHide => mIsHide;

    public DropBallData Data => m_DropBallData ?? throw new InvalidOperationException("The dropped ball is not shown.");

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        mIsDoMove = false;
        mIsHide = false;
        m_CallBack = null;
        m_DropBallData = (DropBallData)userData!;
        Game.AddDropBall(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        mIsDoMove = false;
        mIsHide = true;
        m_CallBack = null;
        if (m_DropBallData != null) ReferencePool.Release(m_DropBallData);
        m_DropBallData = null;
    }

    /// <summary>Falls to the end of the fall in 0.1 s, then runs <paramref name="callBack"/> with this ball.</summary>
    public void DoDropMove(Action<DropBallLogic>? callBack)
    {
        Vector2 target = Data.TargetMovePosition;
        StartMove(new Vector3(target.X, target.Y, 0f), DropTime, hideAtEnd: false, callBack);
    }

    /// <summary>Flies to <paramref name="targetPosition"/> in 0.3 s, hides, then runs <paramref name="callBack"/> with this ball.</summary>
    public void DoRecycleMove(Vector3 targetPosition, Action<DropBallLogic>? callBack) => StartMove(targetPosition, RecycleTime, hideAtEnd: true, callBack);

    public void HideNow()
    {
        if (mIsHide) return;
        mIsHide = true;
        mIsDoMove = false;
        m_CallBack = null;
        if (Available) Game.Services.Entities.HideEntity(Id);
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        if (!mIsDoMove || mIsHide) return;
        m_Elapsed += elapsedSeconds;
        float t = m_Duration > 0f ? Math.Min(1f, m_Elapsed / m_Duration) : 1f;
        Transform.Position = Vector3.Lerp(m_From, m_To, t);
        if (t < 1f) return;
        mIsDoMove = false;
        Action<DropBallLogic>? callBack = m_CallBack;
        m_CallBack = null;
        if (m_HideAtEnd) HideNow();
        callBack?.Invoke(this);
    }

    private void StartMove(Vector3 to, float duration, bool hideAtEnd, Action<DropBallLogic>? callBack)
    {
        mIsDoMove = true;
        m_From = Transform.Position;
        m_To = to;
        m_Duration = duration;
        m_Elapsed = 0f;
        m_HideAtEnd = hideAtEnd;
        m_CallBack = callBack;
    }
}
