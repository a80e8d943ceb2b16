using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Screens.Input;

namespace Numbrick.Screens.Match;

/// <summary>The input gate's commands on the rules engine of the moment; every command does nothing without one.</summary>
internal sealed class BrickGameInputEngine : IMatchInputEngine
{
    private readonly GameForm m_Host;

    public BrickGameInputEngine(GameForm host) => m_Host = host;

    private static BrickGameManager? Game => MatchScreenServices.Game;

    public bool IsCannonMode => Game?.CurGameMode == GameMode.Cannon;

    public bool TryGetWallBand(out float bottomY, out float topY)
    {
        WallLogic? wall = Game?.WallLogic;
        if (wall?.TopWall == null || wall.BottomWall == null)
        {
            bottomY = topY = 0f;
            return false;
        }
        bottomY = wall.BottomWall.Transform.Position.Y;
        topY = wall.TopWall.Transform.Position.Y;
        return true;
    }

    public void PlayerOnStartDrag() => Game?.PlayerOnStartDrag();

    public void PlayerOnDrag(Vector3 worldPoint) => Game?.PlayerOnDrag(worldPoint);

    public void PlayerOnDragCancel() => Game?.PlayerOnDragCancel();

    public void PlayerShootBall() => Game?.PlayerShootBall();

    public void SetPlayerAngle(float angle) => Game?.SetPlayerAngle(angle);

    public void ResetGamePlayer() => Game?.ResetGamePlayer();

    /// <summary>The line countdown runs for as long as this screen does.</summary>
    public void StartCannonTurnEndCountdown() => Game?.StartCannonTurnEndCountdown(m_Host);
}
