namespace Numbrick.Screens.End;

/// <summary>
/// A cannon level's three-step star bar: each step lights one more star; the end of the second step pays the
/// level's two-star gems and the end of the third its three-star gems, each once (the level keeps both marks).
/// </summary>
public sealed class CannonStarBar
{
    public const int Steps = 3;

    /// <summary>The stars shown, 0 to 3.</summary>
    public int Position { get; private set; }

    public float Fill => Position / (float)Steps;

    /// <summary>Lights one more star; false when all three are lit.</summary>
    public bool Step()
    {
        if (Position >= Steps) return false;
        Position++;
        return true;
    }

    /// <summary>The end of the step to <see cref="Position"/>: its mark pays when it has one and it is unpaid.</summary>
    public void CompleteStep(IBarRewards marks)
    {
        ArgumentNullException.ThrowIfNull(marks);
        if (Position == 2 && !marks.IsReward1Paid) marks.PayReward1();
        else if (Position == Steps && !marks.IsReward2Paid) marks.PayReward2();
    }
}
