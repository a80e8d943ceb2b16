namespace Numbrick.Screens.Displays;

/// <summary>The daily classic challenge's reward tiers: the first unpaid one is shown as the target.</summary>
public static class DailyClassicTier
{
    /// <summary>False once all three tiers are paid.</summary>
    public static bool TryPick(bool paid1, bool paid2, bool paid3, out int target, out int reward)
    {
        if (!paid1) (target, reward) = (50, 25);
        else if (!paid2) (target, reward) = (100, 50);
        else if (!paid3) (target, reward) = (150, 75);
        else (target, reward) = (0, 0);
        return target > 0;
    }
}
