namespace Numbrick.Screens.End;

/// <summary>
/// The result screen's 20-star bar: it starts at the cycle position before the match's new stars and steps once
/// per new star; each step's end pays the marks reached and still unpaid (10, and 20 with 10 before it). Positions are counted on without wrapping,
/// so whatever is left unchecked when the screen closes early can still be paid, the 20 mark included.
/// </summary>
public sealed class StarCycleBar
{
    public const int CycleStars = 20;
    public const int FirstMark = 10;

    private readonly int m_Target;
    private int m_Reached;
    private int m_Checked;

    /// <param name="start">Cycle position before the new stars, 0 to 19.</param>
    /// <param name="newStars">Stars the match added (0 after a loss).</param>
    public StarCycleBar(int start, int newStars)
    {
        m_Reached = m_Checked = Math.Max(0, start);
        m_Target = m_Reached + Math.Max(0, newStars);
        Position = m_Reached % CycleStars;
    }

    /// <summary>The position the bar shows, 0 to 20 (20 until the next step starts a new cycle at 1).</summary>
    public int Position { get; private set; }

    /// <summary>Steps left to take.</summary>
    public int StepsLeft => m_Target - m_Reached;

    /// <summary>Moves one star on; true when the fill starts again from empty (the step after 20). False when no step is left.</summary>
    public bool Step(out bool restartFill)
    {
        restartFill = false;
        if (m_Reached >= m_Target) return false;
        m_Reached++;
        Position++;
        if (Position > CycleStars)
        {
            Position -= CycleStars;
            restartFill = true;
        }
        return true;
    }

    /// <summary>The end of the last step: pays the mark it reached, if that mark is still unpaid.</summary>
    public void CompleteStep(IBarRewards rewards) => CheckUpTo(m_Reached, rewards);

    /// <summary>At an early close: checks every position up to the last new star, stepped or not.</summary>
    public void CompleteAll(IBarRewards rewards) => CheckUpTo(m_Target, rewards);

    private void CheckUpTo(int position, IBarRewards rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        while (m_Checked < position)
        {
            m_Checked++;
            int inCycle = m_Checked % CycleStars;
            bool full = inCycle == 0;
            // A cycle that reaches 20 with its 10-star mark still unpaid pays that mark too, before the new cycle clears it.
            if ((inCycle >= FirstMark || full) && !rewards.IsReward1Paid) rewards.PayReward1();
            if (full && !rewards.IsReward2Paid) rewards.PayReward2();
        }
    }
}
