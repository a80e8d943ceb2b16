namespace Numbrick.Screens.End;

/// <summary>The two marks of the 20-star cycle as the progress record keeps them, and their payments.</summary>
public interface IStarCycleRewards
{
    bool IsReward1Paid { get; }

    bool IsReward2Paid { get; }

    /// <summary>Marks and pays the 10-star gems.</summary>
    void PayReward1();

    /// <summary>Marks and pays the 20-star gems and starts a new cycle (both marks clear).</summary>
    void PayReward2();
}
