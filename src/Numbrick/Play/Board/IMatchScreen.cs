using System.Numerics;

namespace Numbrick.Play.Board;

/// <summary>What the rules engine and the board entities ask of the registered match screen.</summary>
public interface IMatchScreen
{
    /// <summary>The points label for a brick entity (one per entity id), or null.</summary>
    IBrickHpLabel? GetBrickHPText(int entityId);

    void RemoveBrickHPText(int entityId);

    /// <summary>The floating plain score text at a world position.</summary>
    void ShowAddScore(int score, Vector3 worldPosition);

    /// <summary>The floating "+n" gem text at a world position.</summary>
    void ShowAddGem(int gem, Vector3 worldPosition);

    /// <summary>The ball-count text next to the launcher.</summary>
    void SetBallCountText(string text);

    void SetBallTextPos(Vector3 worldPosition);

    /// <summary>True: right-aligned to the left of the anchor; false: left-aligned to its right.</summary>
    void SetBallTextAlignment(bool rightAligned);

    /// <summary>True when the ball-count text as it reads now, left-aligned at a world position, ends inside the screen.</summary>
    bool BallTextFitsRightOf(Vector3 worldPosition);

    void ShowTipsWarning(bool show);
}
