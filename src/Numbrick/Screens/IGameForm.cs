using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Screens;

/// <summary>
/// What the rules engine and the launcher call on the open match screen. The screen registers itself with the
/// rules engine when it opens and unregisters when it closes; with no screen registered these calls are skipped,
/// so a headless match runs without one. Positions are world points; every call comes from the frame loop.
/// </summary>
public interface IGameForm
{
    /// <summary>The point label of a brick entity, made under the screen's label node on the first call for the id; never null.</summary>
    SceneObject ShowHPText(int entityId);

    /// <summary>Destroys and forgets the entity's point label; nothing when it has none.</summary>
    void HideHPText(int entityId);

    /// <summary>A floating "+{gem}" rising 1 world unit over 1 s at the position, then hidden.</summary>
    void ShowAddGem(int gem, Vector3 position);

    /// <summary>The same with the score as plain decimal text.</summary>
    void ShowAddScore(int score, Vector3 position);

    /// <summary>The point on the score bar for the current score (the stars' scale in the stage and cannon modes).</summary>
    Vector3 GetScoreBarPos();

    /// <summary>The score label of the cannon or hundred-ball mode; the zero vector in the other modes.</summary>
    Vector3 GetScorePos();

    /// <summary>Sets the classic count label to the count, or to an empty text for 0 and below.</summary>
    void ReloadClassicCountDown(int count);

    /// <summary>The launcher's ball-count text ("x{count}") at a world position with its alignment.</summary>
    void ShowBallCount(int count, Vector3 worldPosition, TextAlignment alignment);

    /// <summary>Early-warning hooks; no visible effect.</summary>
    void ShowTipsWarning();

    void HideTipsWarning();

    /// <summary>Resets the cannon prop display when a match is left.</summary>
    void QuitGame();
}
