/*
 * Holds one player's progress in memory between a load and the next save: counts, scores, guide
 * and reward flags, daily state and the per-level lists. Each property only passes its stored
 * field through, so assigning one checks nothing and saves nothing. A caller has to hand the
 * record to GameDataStore.Save, which keeps the reference and serialises it later, including
 * changes made in between. On load, GameDataRepair first brings the numbers into range, then
 * GameDataStore.Load replaces zeros that are no usable value and extends the level lists.
 */
using System.Text.Json.Serialization;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Records;

/// <summary>
/// The player's saved match progress, stored whole as field JSON under "GameData". Scalars are private stored
/// fields behind properties of the same name without the prefix; instants are 64-bit tick counts of the game clock.
/// </summary>
public sealed class GameData
{
    /// <summary>
    /// GameDataRepair repeats the number fields' names as plain strings for its log lines. The
    /// compiler does not tie the two together, so renaming one here needs the same change there.
    /// </summary>
    [JsonInclude] private int m_AddBallPropNum;
    [JsonInclude] private int m_LightningPropNum;
    [JsonInclude] private int m_RetreatPropNum;
    [JsonInclude] private bool m_LightningGuide;
    [JsonInclude] private bool m_AddBallGuide;
    [JsonInclude] private bool m_MapAddBallGuide;
    [JsonInclude] private bool m_MapLaserGuide;
    [JsonInclude] private bool m_MapBombGuide;
    [JsonInclude] private bool m_MapRiseGuide;
    [JsonInclude] private bool m_FirstGuide;
    [JsonInclude] private int m_GemNum;
    [JsonInclude] private int m_ClassicCurScore;
    [JsonInclude] private int m_ClassicDoubleCD;
    [JsonInclude] private int m_ClassicLaserCD;
    [JsonInclude] private int m_ClassicBallNum;
    [JsonInclude] private bool m_ClassicHasRevive;
    [JsonInclude] private int m_ClassicHighestScore;
    [JsonInclude] private int m_ClassicLastScore;
    /// <summary>
    /// Starts at 1 because a fresh record skips the step in GameDataStore.Load that turns a stored
    /// 0 into 1; without the initialiser a new player would hold id 0.
    /// </summary>
    [JsonInclude] private int m_HundredBallInfoId = 1;
    [JsonInclude] private int m_HundredBallScore;
    [JsonInclude] private bool m_IsGetHundredBallReward1;
    [JsonInclude] private bool m_IsGetHundredBallReward2;
    /// <summary>
    /// Starts at 1 for the same reason as the hundred-ball id: only a record read from storage has
    /// its 0 replaced.
    /// </summary>
    [JsonInclude] private int m_SelectBallId = 1;
    /// <summary>
    /// Ticks need a long: at 10,000,000 per second an int would overflow after about 214 seconds.
    /// </summary>
    [JsonInclude] private long m_NewPlayerStartTime;
    [JsonInclude] private bool m_IsGetStageStarReward1;
    [JsonInclude] private bool m_IsGetStageStarReward2;
    /// <summary>
    /// The three ids start as 1, 2, 3, the same set GameDataStore.Load writes back when a stored
    /// first id is 0 or less.
    /// </summary>
    [JsonInclude] private int m_DailyStageChallengeId1 = 1;
    [JsonInclude] private int m_DailyStageChallengeId2 = 2;
    [JsonInclude] private int m_DailyStageChallengeId3 = 3;
    [JsonInclude] private bool m_IsDailyStageChallengeReward1;
    [JsonInclude] private bool m_IsDailyStageChallengeReward2;
    [JsonInclude] private bool m_IsDailyStageChallengeReward3;
    [JsonInclude] private int m_DailyClassicBestScore;
    [JsonInclude] private bool m_IsDailyClassicReward1;
    [JsonInclude] private bool m_IsDailyClassicReward2;
    [JsonInclude] private bool m_IsDailyClassicReward3;
    [JsonInclude] private int m_DailyClassicGameId;
    /// <summary>
    /// Has no initialiser because its first value depends on the clock: GameDataStore.Load sets it
    /// to twelve hours past the current time, both for a fresh record and for a stored value of 0
    /// or less.
    /// </summary>
    [JsonInclude] private long m_DailyRefreshTime;
    [JsonInclude] private bool m_IsUnlockDaily;
    [JsonInclude] private bool m_IsUnlockCannon;
    [JsonInclude] private int m_CountDownNum;
    [JsonInclude] private int m_CannonScore;
    [JsonInclude] private int m_CannonBoxCount;
    [JsonInclude] private int m_OpenCannonBoxCount;

    /// <summary>Stage levels; entry i is stage i + 1.</summary>
    public List<StageData> StageDatas = new();

    /// <summary>Cannon levels; entry i is cannon level i + 1.</summary>
    public List<StageData> CannonDatas = new();

    /// <summary>The classic snapshot's bricks.</summary>
    public List<BrickData> ClassicSaveDatas = new();

    public int AddBallPropNum
    {
        get => m_AddBallPropNum;
        set => m_AddBallPropNum = value;
    }

    public int LightningPropNum
    {
        get => m_LightningPropNum;
        set => m_LightningPropNum = value;
    }

    public int RetreatPropNum
    {
        get => m_RetreatPropNum;
        set => m_RetreatPropNum = value;
    }

    public bool LightningGuide
    {
        get => m_LightningGuide;
        set => m_LightningGuide = value;
    }

    public bool AddBallGuide
    {
        get => m_AddBallGuide;
        set => m_AddBallGuide = value;
    }

    public bool MapAddBallGuide
    {
        get => m_MapAddBallGuide;
        set => m_MapAddBallGuide = value;
    }

    public bool MapLaserGuide
    {
        get => m_MapLaserGuide;
        set => m_MapLaserGuide = value;
    }

    public bool MapBombGuide
    {
        get => m_MapBombGuide;
        set => m_MapBombGuide = value;
    }

    public bool MapRiseGuide
    {
        get => m_MapRiseGuide;
        set => m_MapRiseGuide = value;
    }

    public bool FirstGuide
    {
        get => m_FirstGuide;
        set => m_FirstGuide = value;
    }

    /// <summary>
    /// Spending has to be checked by the caller: taking 5 from 3 leaves -2 here, and it stays until
    /// the next load raises it to 0.
    /// </summary>
    public int GemNum
    {
        get => m_GemNum;
        set => m_GemNum = value;
    }

    public int ClassicCurScore
    {
        get => m_ClassicCurScore;
        set => m_ClassicCurScore = value;
    }

    public int ClassicDoubleCD
    {
        get => m_ClassicDoubleCD;
        set => m_ClassicDoubleCD = value;
    }

    public int ClassicLaserCD
    {
        get => m_ClassicLaserCD;
        set => m_ClassicLaserCD = value;
    }

    public int ClassicBallNum
    {
        get => m_ClassicBallNum;
        set => m_ClassicBallNum = value;
    }

    public bool ClassicHasRevive
    {
        get => m_ClassicHasRevive;
        set => m_ClassicHasRevive = value;
    }

    /// <summary>
    /// The setter does not compare, so writing 80 over 120 lowers the best score. Compare before
    /// assigning.
    /// </summary>
    public int ClassicHighestScore
    {
        get => m_ClassicHighestScore;
        set => m_ClassicHighestScore = value;
    }

    public int ClassicLastScore
    {
        get => m_ClassicLastScore;
        set => m_ClassicLastScore = value;
    }

    /// <summary>
    /// A negative stored id reaches 1 in two steps: the repair raises -4 to 0, then
    /// GameDataStore.Load turns 0 into 1.
    /// </summary>
    public int HundredBallInfoId
    {
        get => m_HundredBallInfoId;
        set => m_HundredBallInfoId = value;
    }

    public int HundredBallScore
    {
        get => m_HundredBallScore;
        set => m_HundredBallScore = value;
    }

    /// <summary>
    /// Independent of HundredBallInfoId and HundredBallScore: changing those leaves this flag as it
    /// was.
    /// </summary>
    public bool IsGetHundredBallReward1
    {
        get => m_IsGetHundredBallReward1;
        set => m_IsGetHundredBallReward1 = value;
    }

    public bool IsGetHundredBallReward2
    {
        get => m_IsGetHundredBallReward2;
        set => m_IsGetHundredBallReward2 = value;
    }

    public int SelectBallId
    {
        get => m_SelectBallId;
        set => m_SelectBallId = value;
    }

    /// <summary>
    /// Set to the current time when a fresh record is made. On later loads a value ahead of the
    /// clock is pulled back to the load time, so the time elapsed since it is not negative at that
    /// moment.
    /// </summary>
    public long NewPlayerStartTime
    {
        get => m_NewPlayerStartTime;
        set => m_NewPlayerStartTime = value;
    }

    public bool IsGetStageStarReward1
    {
        get => m_IsGetStageStarReward1;
        set => m_IsGetStageStarReward1 = value;
    }

    public bool IsGetStageStarReward2
    {
        get => m_IsGetStageStarReward2;
        set => m_IsGetStageStarReward2 = value;
    }

    /// <summary>
    /// Decides for all three ids on load: when this one is 0 or less, the second and third are
    /// overwritten too, whatever they held. Stored ids 0, 8, 9 come back as 1, 2, 3.
    /// </summary>
    public int DailyStageChallengeId1
    {
        get => m_DailyStageChallengeId1;
        set => m_DailyStageChallengeId1 = value;
    }

    public int DailyStageChallengeId2
    {
        get => m_DailyStageChallengeId2;
        set => m_DailyStageChallengeId2 = value;
    }

    public int DailyStageChallengeId3
    {
        get => m_DailyStageChallengeId3;
        set => m_DailyStageChallengeId3 = value;
    }

    public bool IsDailyStageChallengeReward1
    {
        get => m_IsDailyStageChallengeReward1;
        set => m_IsDailyStageChallengeReward1 = value;
    }

    public bool IsDailyStageChallengeReward2
    {
        get => m_IsDailyStageChallengeReward2;
        set => m_IsDailyStageChallengeReward2 = value;
    }

    public bool IsDailyStageChallengeReward3
    {
        get => m_IsDailyStageChallengeReward3;
        set => m_IsDailyStageChallengeReward3 = value;
    }

    /// <summary>
    /// Like ClassicHighestScore, takes whatever it is given, even a lower score.
    /// </summary>
    public int DailyClassicBestScore
    {
        get => m_DailyClassicBestScore;
        set => m_DailyClassicBestScore = value;
    }

    public bool IsDailyClassicReward1
    {
        get => m_IsDailyClassicReward1;
        set => m_IsDailyClassicReward1 = value;
    }

    public bool IsDailyClassicReward2
    {
        get => m_IsDailyClassicReward2;
        set => m_IsDailyClassicReward2 = value;
    }

    public bool IsDailyClassicReward3
    {
        get => m_IsDailyClassicReward3;
        set => m_IsDailyClassicReward3 = value;
    }

    public int DailyClassicGameId
    {
        get => m_DailyClassicGameId;
        set => m_DailyClassicGameId = value;
    }

    /// <summary>
    /// Normally lies in the future, unlike NewPlayerStartTime, so the repair does not limit it to
    /// the current time.
    /// </summary>
    public long DailyRefreshTime
    {
        get => m_DailyRefreshTime;
        set => m_DailyRefreshTime = value;
    }

    public bool IsUnlockDaily
    {
        get => m_IsUnlockDaily;
        set => m_IsUnlockDaily = value;
    }

    /// <summary>
    /// GameDataStore.Load turns this on when the unlocking stage has at least one star, and reports
    /// the unlock only on the load that changes it from false. Clearing it would make the next load
    /// unlock and report again while that star remains.
    /// </summary>
    public bool IsUnlockCannon
    {
        get => m_IsUnlockCannon;
        set => m_IsUnlockCannon = value;
    }

    public int CountDownNum
    {
        get => m_CountDownNum;
        set => m_CountDownNum = value;
    }

    public int CannonScore
    {
        get => m_CannonScore;
        set => m_CannonScore = value;
    }

    public int CannonBoxCount
    {
        get => m_CannonBoxCount;
        set => m_CannonBoxCount = value;
    }

    /// <summary>
    /// Repaired separately from CannonBoxCount: a stored -2 becomes 0 here and the other count
    /// keeps its value.
    /// </summary>
    public int OpenCannonBoxCount
    {
        get => m_OpenCannonBoxCount;
        set => m_OpenCannonBoxCount = value;
    }
}
