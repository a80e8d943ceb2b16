using System.Numerics;

namespace Numbrick.Play.Effects;

/// <summary>Where a broken brick's score token flies; a match screen that shows the tokens implements this beside <see cref="Board.IMatchScreen"/>.</summary>
public interface IScoreTokenTarget
{
    /// <summary>The point on the score bar for the current score (stage mode).</summary>
    Vector3 GetScoreBarPos();

    /// <summary>The score label (cannon and hundred-ball modes).</summary>
    Vector3 GetScorePos();
}
