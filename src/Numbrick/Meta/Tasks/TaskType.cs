namespace Numbrick.Meta;

/// <summary>What a task counts; for achievements it also names the line of tiers.</summary>
public enum TaskType
{
    None = 0,
    PassStage1 = 1,
    PassStage3 = 2,
    CompleteDaily = 3,
    ChallengeBase = 4,
    CompleteAllTask = 5,
    GetStar = 6,
    UsedProp = 7,
    UnlockSkin = 8,
}
