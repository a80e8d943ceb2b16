namespace Numbrick.Screens.End;

/// <summary>
/// The hundred-ball bar's count-up of one match score over the banked total toward 48000: the first mark (24000)
/// pays as soon as the counted total reaches it, the second at the end. An early close pays every mark the whole
/// score reaches, not only the first.
/// </summary>
public sealed class HundredBallCountUp
{
    public const int FullScore = 48000;
    public const int FirstMark = 24000;

    private readonly int m_Banked;
    private readonly int m_Score;

    public HundredBallCountUp(int banked, int score)
    {
        m_Banked = Math.Max(0, banked);
        m_Score = Math.Max(0, score);
        Counted = 0f;
    }

    /// <summary>The share of the match score counted so far.</summary>
    public float Counted { get; private set; }

    public float Total => m_Banked + Counted;

    /// <summary>Bar fill, 0 to 1.</summary>
    public float Fill => Math.Clamp(Total / FullScore, 0f, 1f);

    /// <summary>A progress call at fraction <paramref name="f"/> of the count-up.</summary>
    public void Progress(float f, IBarRewards rewards)
    {
        Counted = Math.Clamp(f, 0f, 1f) * m_Score;
        if (Total >= FirstMark && !rewards.IsReward1Paid) rewards.PayReward1();
    }

    /// <summary>The count-up's end: the whole score counted, both marks checked.</summary>
    public void End(IBarRewards rewards) => PayReached(rewards);

    /// <summary>An early close: every mark the whole score reaches and that is still unpaid is paid.</summary>
    public void PayReached(IBarRewards rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Counted = m_Score;
        long total = (long)m_Banked + m_Score;
        if (total >= FirstMark && !rewards.IsReward1Paid) rewards.PayReward1();
        if (total > FullScore - 1 && !rewards.IsReward2Paid) rewards.PayReward2();
    }
}
