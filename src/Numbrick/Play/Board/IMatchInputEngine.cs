using System.Numerics;

namespace Numbrick.Play.Board;

/// <summary>
/// What the match screen's input gate asks of the rules engine. Every command does nothing while the board has no
/// launcher.
/// </summary>
public interface IMatchInputEngine
{
    /// <summary>True in the cannon mode, where every move inside the band aims and fires.</summary>
    bool IsCannonMode { get; }

    /// <summary>The world y of the bottom and top walls; false while the game has no arena.</summary>
    bool TryGetWallBand(out float bottomY, out float topY);

    void PlayerOnStartDrag();

    /// <summary>Turns the launcher toward a world point (clamped to its angle limits).</summary>
    void PlayerOnDrag(Vector3 worldPoint);

    void PlayerOnDragCancel();

    void PlayerShootBall();

    /// <summary>Sets the aim angle in degrees, unclamped.</summary>
    void SetPlayerAngle(float angle);

    void ResetGamePlayer();

    /// <summary>Starts the cannon mode's line countdown, hosted by the match screen.</summary>
    void StartCannonTurnEndCountdown();
}
