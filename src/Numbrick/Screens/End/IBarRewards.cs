namespace Numbrick.Screens.End;

/// <summary>The two marks of a result bar as the progress record keeps them, and their payments.</summary>
public interface IBarRewards
{
    bool IsReward1Paid { get; }

    bool IsReward2Paid { get; }

    /// <summary>Marks and pays the first mark's gems.</summary>
    void PayReward1();

    /// <summary>Marks and pays the second mark's gems (the star cycle also starts again: both marks clear).</summary>
    void PayReward2();
}
