namespace Numbrick.Play.Records;

/// <summary>The saved result of one stage or cannon level.</summary>
public sealed class StageData
{
    public int StarNum;
    public int HighestScore;

    /// <summary>The level's clear reward has been taken.</summary>
    public bool Received;

    /// <summary>1-based level id.</summary>
    public int StageId;

    public bool IsGetStageStarReward1;
    public bool IsGetStageStarReward2;
}
