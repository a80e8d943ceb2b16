namespace Numbrick.Meta.Home;

/// <summary>
/// What a daily entry shows from its reward flag: taken shows the received marker in place of the play face, and
/// the mask; open shows the play face and the reward badge.
/// </summary>
public readonly record struct DailyEntryMarks(bool Received, bool Mask, bool RewardBadge, bool PlayFace)
{
    public static DailyEntryMarks Of(bool taken) => new(taken, taken, !taken, !taken);
}
