/*
 * Runs once for each record read from storage, before GameDataStore.Load fills in defaults and
 * extends the level lists. One RecordRepair is passed through the scalar values and both level
 * lists, and is finished last. The order matters: many negatives become 0 here, and the load then
 * replaces the zeros that are no usable id or time. The record is changed in place, and its level
 * lists must not be null, which the store's read step ensures.
 */
using Numbrick.Core;

namespace Numbrick.Play.Records;

/// <summary>
/// Puts a loaded progress record's numbers back into what play can produce: counts, scores and gems at least 0,
/// stars 0 to 3, instants no later than <c>now</c> where they mark a moment passed. Each value put back is logged.
/// </summary>
internal static class GameDataRepair
{
    public const int MaxStars = 3;

    /// <summary>
    /// Takes now from the caller, so the repair and the defaults that follow it work from the same
    /// instant.
    /// </summary>
    public static void Repair(GameData data, long now)
    {
        var repair = new RecordRepair(GameDataStore.Key);
        data.GemNum = repair.NotNegative("m_GemNum", data.GemNum);
        data.AddBallPropNum = repair.NotNegative("m_AddBallPropNum", data.AddBallPropNum);
        data.LightningPropNum = repair.NotNegative("m_LightningPropNum", data.LightningPropNum);
        data.RetreatPropNum = repair.NotNegative("m_RetreatPropNum", data.RetreatPropNum);
        data.ClassicCurScore = repair.NotNegative("m_ClassicCurScore", data.ClassicCurScore);
        data.ClassicDoubleCD = repair.NotNegative("m_ClassicDoubleCD", data.ClassicDoubleCD);
        data.ClassicLaserCD = repair.NotNegative("m_ClassicLaserCD", data.ClassicLaserCD);
        data.ClassicBallNum = repair.NotNegative("m_ClassicBallNum", data.ClassicBallNum);
        data.ClassicHighestScore = repair.NotNegative("m_ClassicHighestScore", data.ClassicHighestScore);
        data.ClassicLastScore = repair.NotNegative("m_ClassicLastScore", data.ClassicLastScore);
        // The lower bound is 0, not 1, since the load turns 0 into 1 afterwards.
        data.HundredBallInfoId = repair.Clamp("m_HundredBallInfoId", data.HundredBallInfoId, 0, int.MaxValue);
        data.HundredBallScore = repair.NotNegative("m_HundredBallScore", data.HundredBallScore);
        data.SelectBallId = repair.NotNegative("m_SelectBallId", data.SelectBallId);
        // A start time later than now, as after the device clock was set back, becomes now.
        data.NewPlayerStartTime = repair.Clamp("m_NewPlayerStartTime", data.NewPlayerStartTime, 0, now);
        data.DailyStageChallengeId1 = repair.NotNegative("m_DailyStageChallengeId1", data.DailyStageChallengeId1);
        data.DailyStageChallengeId2 = repair.NotNegative("m_DailyStageChallengeId2", data.DailyStageChallengeId2);
        data.DailyStageChallengeId3 = repair.NotNegative("m_DailyStageChallengeId3", data.DailyStageChallengeId3);
        data.DailyClassicBestScore = repair.NotNegative("m_DailyClassicBestScore", data.DailyClassicBestScore);
        data.DailyClassicGameId = repair.NotNegative("m_DailyClassicGameId", data.DailyClassicGameId);
        // A refresh far ahead is pulled in by the daily rollover itself; here only what no clock can hold.
        data.DailyRefreshTime = repair.Clamp("m_DailyRefreshTime", data.DailyRefreshTime, 0, DateTime.MaxValue.Ticks);
        data.CountDownNum = repair.NotNegative("m_CountDownNum", data.CountDownNum);
        data.CannonScore = repair.NotNegative("m_CannonScore", data.CannonScore);
        data.CannonBoxCount = repair.NotNegative("m_CannonBoxCount", data.CannonBoxCount);
        data.OpenCannonBoxCount = repair.NotNegative("m_OpenCannonBoxCount", data.OpenCannonBoxCount);
        RepairLevels(repair, "StageDatas", data.StageDatas);
        RepairLevels(repair, "CannonDatas", data.CannonDatas);
        repair.Finish();
    }

    /// <summary>
    /// The name only labels log lines: index 4 of StageDatas appears as StageDatas[4], which is
    /// stage 5.
    /// </summary>
    private static void RepairLevels(RecordRepair repair, string name, List<StageData> levels)
    {
        for (int i = 0; i < levels.Count; i++)
        {
            StageData level = levels[i];
            if (level is null)
            {
                // A null entry would make the reads below throw, and so would the later numbering
                // of entries. The replacement gets its StageId from that numbering, which
                // overwrites the id in every entry, so no id is repaired here.
                levels[i] = new StageData();
                continue;
            }

            // A stored 7 becomes 3 and a stored -1 becomes 0.
            level.StarNum = repair.Clamp($"{name}[{i}].StarNum", level.StarNum, 0, MaxStars);
            level.HighestScore = repair.NotNegative($"{name}[{i}].HighestScore", level.HighestScore);
        }
    }
}
