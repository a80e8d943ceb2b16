namespace Numbrick.Play.Board;

/// <summary>The six play modes; the numbers are stored in records and sent to analytics.</summary>
public enum GameMode
{
    Stage = 0,
    Classic = 1,
    HundredBall = 2,
    DailyStageChallenge = 3,
    DailyClassicChallenge = 4,
    Cannon = 5,
}
