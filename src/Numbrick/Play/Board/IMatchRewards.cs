namespace Numbrick.Play.Board;

/// <summary>
/// The rewards a match end pays and records, owned by the reward records: stage clear rewards, the stage and
/// cannon level records and the daily classic tiers. Unset, a match pays and records nothing of these.
/// </summary>
public interface IMatchRewards
{
    /// <summary>The clear reward of this stage can still be received.</summary>
    bool CanGetStageReward(int stageId);

    /// <summary>Records the won stage (stars, best score); <paramref name="canReceived"/>: its clear reward was offered.</summary>
    void RefreshStageData(bool canReceived);

    /// <summary>Records the won cannon level.</summary>
    void RefreshCannonData(bool canReceived);

    /// <summary>Daily classic tier 1, 2 or 3 is reached by the score and not yet paid.</summary>
    bool CanGetDailyClassicReward(int tier);

    /// <summary>Pays daily classic tier 1, 2 or 3.</summary>
    void GetDailyClassicReward(int tier);
}
