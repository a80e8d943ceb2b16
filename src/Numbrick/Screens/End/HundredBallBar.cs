namespace Numbrick.Screens.End;

/// <summary>The hundred-ball total toward 48000 and its two marks.</summary>
public static class HundredBallBar
{
    public const int FullScore = 48000;
    public const int FirstMark = 24000;

    /// <summary>Fill of the bar for a total.</summary>
    public static float Fill(float total) => Math.Clamp(total / FullScore, 0f, 1f);

    /// <summary>Mark 1 is reached by <paramref name="total"/>.</summary>
    public static bool ReachesFirst(float total) => total >= FirstMark;

    /// <summary>Mark 2 is reached by <paramref name="total"/>.</summary>
    public static bool ReachesSecond(long total) => total > FullScore - 1;
}
