namespace Numbrick.Play.Stats;

/// <summary>The player-data counter kinds the match reports (the counter table's data types).</summary>
public static class PlayCounterType
{
    /// <summary>A classic match was started.</summary>
    public const int ClassicPlayed = 4;

    /// <summary>Stages cleared so far.</summary>
    public const int StagesCleared = 6;

    /// <summary>Cannon levels cleared so far.</summary>
    public const int CannonLevelsCleared = 7;

    /// <summary>A prop was used (one per use).</summary>
    public const int PropsUsed = 9;

    /// <summary>A hundred-ball match was started.</summary>
    public const int HundredBallPlayed = 11;
}
