namespace Numbrick.Meta.Home;

/// <summary>What a daily entry shows from its reward flag: taken shows the received marker and the mask, open the reward badge.</summary>
public readonly record struct DailyEntryMarks(bool Received, bool Mask, bool RewardBadge)
{
    public static DailyEntryMarks Of(bool taken) => new(taken, taken, !taken);
}
