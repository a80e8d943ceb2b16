namespace Numbrick.Screens.Displays;

/// <summary>Where the stage score bar's fill, its middle star and the flying score effect go.</summary>
public static class ScoreBarMath
{
    /// <summary>
    /// A score against the three-star threshold. A level without a threshold (0) counts every score as the full
    /// bar, the same way every score reaches its stars.
    /// </summary>
    public static float Ratio(int value, int threeStar) => threeStar > 0 ? (float)value / threeStar : 1f;

    /// <summary>The point a fraction of the way from the bar's start to its end.</summary>
    public static float Along(float startX, float endX, float fraction) => startX + ((endX - startX) * fraction);

    /// <summary>The fly target's fraction: the score's ratio capped at the bar's end.</summary>
    public static float FlyFraction(int score, int threeStar) => MathF.Min(Ratio(score, threeStar), 1f);

    /// <summary>What a star does on a refresh.</summary>
    public static StarChange Decide(bool shown, int score, int threshold)
    {
        if (score < threshold) return StarChange.Hide;
        return shown ? StarChange.Keep : StarChange.Reveal;
    }
}
