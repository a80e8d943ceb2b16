using System.Numerics;
using Numbrick.Play.Balls;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    public void PlayerOnStartDrag() => PlayerLogic?.PlayerOnStartDrag();

    /// <summary><paramref name="mouse"/> is the finger's world position.</summary>
    public void PlayerOnDrag(Vector3 mouse) => PlayerLogic?.PlayerOnDrag(mouse);

    public void PlayerOnDragCancel() => PlayerLogic?.PlayerOnDragCancel();

    public void PlayerShootBall() => PlayerLogic?.PlayerOnEndDrag();

    /// <summary>The aim slider's angle, applied without clamping.</summary>
    public void SetPlayerAngle(float angle) => PlayerLogic?.SetAngle(angle);

    public void ResetGamePlayer() => PlayerLogic?.ResetGame();

    public void AddShootBall(BallLogic logic) => PlayerLogic?.AddBallLogic(logic);

    public void RecycleBall(BallLogic logic) => PlayerLogic?.RecycleBall(logic);

    /// <summary>A ball finished its return move and stands for <paramref name="damage"/> balls.</summary>
    public void DoMoveRecycleBallEndEvent(int damage) => PlayerLogic?.DoMoveByDelayAction(damage);

    public void RecycleAllBall() => PlayerLogic?.RecycleAllBall();

    public void AddDropBall(Vector3 position, int count) => PlayerLogic?.AddDropBall(position, count);

    public void ForceAddBall(int count) => PlayerLogic?.ForceAddBall(count);

    public void DoubleBall(float rate) => PlayerLogic?.DoubleBall(rate);

    public int GetCurBallCount() => PlayerLogic?.Data.CurBallCount ?? 1;
}
