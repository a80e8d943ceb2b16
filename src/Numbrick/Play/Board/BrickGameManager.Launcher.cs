using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Balls;
using Numbrick.Play.Launcher;

namespace Numbrick.Play.Board;

/// <summary>The launcher's commands: the input gate calls the engine directly, and a call with no launcher is logged once.</summary>
public sealed partial class BrickGameManager : IMatchInputEngine
{
    bool IMatchInputEngine.IsCannonMode => IsCannon;

    public bool TryGetWallBand(out float bottomY, out float topY)
    {
        if (WallLogic?.TopWall == null || WallLogic.BottomWall == null)
        {
            bottomY = topY = 0f;
            return false;
        }
        bottomY = WallLogic.BottomWall.Transform.Position.Y;
        topY = WallLogic.TopWall.Transform.Position.Y;
        return true;
    }

    public void PlayerOnStartDrag() => LauncherFor(nameof(PlayerOnStartDrag))?.PlayerOnStartDrag();

    /// <summary><paramref name="mouse"/> is the finger's world position.</summary>
    public void PlayerOnDrag(Vector3 mouse) => LauncherFor(nameof(PlayerOnDrag))?.PlayerOnDrag(mouse);

    public void PlayerOnDragCancel() => LauncherFor(nameof(PlayerOnDragCancel))?.PlayerOnDragCancel();

    public void PlayerShootBall() => LauncherFor(nameof(PlayerShootBall))?.PlayerOnEndDrag();

    /// <summary>The aim slider's angle, applied without clamping.</summary>
    public void SetPlayerAngle(float angle) => LauncherFor(nameof(SetPlayerAngle))?.SetAngle(angle);

    public void ResetGamePlayer() => LauncherFor(nameof(ResetGamePlayer))?.ResetGame();

    /// <summary>The line countdown runs for as long as the registered match screen does.</summary>
    void IMatchInputEngine.StartCannonTurnEndCountdown() => StartCannonTurnEndCountdown(CurGameForm as Component);

    public void AddShootBall(BallLogic logic) => PlayerLogic?.AddBallLogic(logic);

    public void RecycleBall(BallLogic logic) => PlayerLogic?.RecycleBall(logic);

    /// <summary>A ball finished its return move and stands for <paramref name="damage"/> balls.</summary>
    public void DoMoveRecycleBallEndEvent(int damage) => PlayerLogic?.DoMoveByDelayAction(damage);

    public void RecycleAllBall() => PlayerLogic?.RecycleAllBall();

    public void AddDropBall(Vector3 position, int count) => PlayerLogic?.AddDropBall(position, count);

    public void ForceAddBall(int count) => PlayerLogic?.ForceAddBall(count);

    public void DoubleBall(float rate) => PlayerLogic?.DoubleBall(rate);

    public int GetCurBallCount() => PlayerLogic?.Data.CurBallCount ?? 1;

    // Input that finds no launcher is dropped; the first such call until the next launcher says so.
    private PlayerLogic? LauncherFor(string command)
    {
        if (PlayerLogic != null) return PlayerLogic;
        if (!m_Match.LauncherMissLogged)
        {
            m_Match.LauncherMissLogged = true;
            Log.Warning($"{command} arrived with no launcher on the board; it is ignored.");
        }
        return null;
    }
}
