using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Daily;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>The daily challenges: the 12-hour rollover, the daily stage rewards and the daily-classic tiers.</summary>
public sealed partial class BrickGameManager
{
    public const int DailySlotCount = 3;
    public const int DailyClassicReward1Target = 50;
    public const int DailyClassicReward2Target = 100;
    public const int DailyClassicReward3Target = 150;
    public const int DailyClassicReward1 = 25;
    public const int DailyClassicReward2 = 50;
    public const int DailyClassicReward3 = 75;

    /// <summary>The daily-classic cycle the current daily-classic game belongs to, fixed at its start.</summary>
    public int DailyClassicGameId => m_Match.DailyClassicGameId;

    /// <summary>
    /// Runs the rollover when it is due and answers the time left until the next one as "hh:mm:ss". The home screen
    /// asks once a second while it is open, so rollovers happen only then.
    /// </summary>
    public string GetDailyRefreshTime()
    {
        long now = QZTimeUtils.CurrentNetTime.Ticks;
        CheckDailyRollover(now);
        return QZString.GetHourAndMinAndSec((GameData.DailyRefreshTime - now) / TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// Rolls the daily cycle over once when <paramref name="now"/> has reached the refresh instant, however many
    /// periods passed; a refresh instant more than one period ahead (the clock was set back) is pulled in.
    /// </summary>
    public void CheckDailyRollover(long now)
    {
        long refresh = GameData.DailyRefreshTime;
        long next = DailyRollover.NextRefresh(refresh, now);
        if (next == refresh) return;
        GameData.DailyRefreshTime = next;
        if (now < refresh)
        {
            Log.Info("The daily refresh lay more than 12 hours ahead of the clock; it is due 12 hours from now.");
            SaveGameData();
            return;
        }

        int maxId = Config.DailyStageChallengeMaxId;
        GameData.DailyStageChallengeId1 = DailyRollover.AdvanceSlot(GameData.DailyStageChallengeId1, DailySlotCount, maxId);
        GameData.DailyStageChallengeId2 = DailyRollover.AdvanceSlot(GameData.DailyStageChallengeId2, DailySlotCount, maxId);
        GameData.DailyStageChallengeId3 = DailyRollover.AdvanceSlot(GameData.DailyStageChallengeId3, DailySlotCount, maxId);
        GameData.IsDailyStageChallengeReward1 = false;
        GameData.IsDailyStageChallengeReward2 = false;
        GameData.IsDailyStageChallengeReward3 = false;
        GameData.DailyClassicBestScore = 0;
        GameData.IsDailyClassicReward1 = false;
        GameData.IsDailyClassicReward2 = false;
        GameData.IsDailyClassicReward3 = false;
        GameData.DailyClassicGameId++;
        SaveGameData();
        LoadHomeModelBrick();
    }

    /// <summary>Whether the reward of the daily stage being played is still to take; a stage in no slot may take it.</summary>
    public bool CanGetDailyStageReward() => CurDailyStageChallengeInfo != null && CanGetDailyStageReward(CurDailyStageChallengeInfo.Id);

    internal bool CanGetDailyStageReward(int id)
    {
        if (id == GameData.DailyStageChallengeId1) return !GameData.IsDailyStageChallengeReward1;
        if (id == GameData.DailyStageChallengeId2) return !GameData.IsDailyStageChallengeReward2;
        if (id == GameData.DailyStageChallengeId3) return !GameData.IsDailyStageChallengeReward3;
        return true;
    }

    /// <summary>Marks the reward taken in every slot that holds the daily stage being played.</summary>
    public void GetDailyStageReward()
    {
        if (CurDailyStageChallengeInfo != null) MarkDailyStageReward(CurDailyStageChallengeInfo.Id);
        SaveGameData();
    }

    internal void MarkDailyStageReward(int id)
    {
        if (id == GameData.DailyStageChallengeId1) GameData.IsDailyStageChallengeReward1 = true;
        if (id == GameData.DailyStageChallengeId2) GameData.IsDailyStageChallengeReward2 = true;
        if (id == GameData.DailyStageChallengeId3) GameData.IsDailyStageChallengeReward3 = true;
    }

    /// <summary>
    /// Whether tier <paramref name="target"/> (1 to 3) is reached and still untaken. A game begun before the last
    /// rollover earns nothing: the tier flags of the new cycle do not describe it, and it would be paid every turn.
    /// </summary>
    public bool CanGetDailyClassicReward(int target) => CanGetDailyClassicReward(target, m_Scores.Score);

    internal bool CanGetDailyClassicReward(int target, int lines)
    {
        if (m_Match.DailyClassicGameId != GameData.DailyClassicGameId) return false;
        return target switch
        {
            1 => lines >= DailyClassicReward1Target && !GameData.IsDailyClassicReward1,
            2 => lines >= DailyClassicReward2Target && !GameData.IsDailyClassicReward2,
            3 => lines >= DailyClassicReward3Target && !GameData.IsDailyClassicReward3,
            _ => false,
        };
    }

    /// <summary>Queues the gems of tier <paramref name="index"/> and marks it taken for the current cycle.</summary>
    public void GetDailyClassicReward(int index)
    {
        bool sameCycle = m_Match.DailyClassicGameId == GameData.DailyClassicGameId;
        switch (index)
        {
            case 1:
                AddGemOnShowForm(DailyClassicReward1, null, null, false, false);
                if (sameCycle) GameData.IsDailyClassicReward1 = true;
                break;
            case 2:
                AddGemOnShowForm(DailyClassicReward2, null, null, false, false);
                if (sameCycle) GameData.IsDailyClassicReward2 = true;
                break;
            case 3:
                AddGemOnShowForm(DailyClassicReward3, null, null, false, false);
                if (sameCycle) GameData.IsDailyClassicReward3 = true;
                break;
        }
        SendEvent("mode2_reward");
        SaveGameData();
    }

    /// <summary>The daily-classic turn's best-score step: only a game of the current cycle records its lines.</summary>
    public void RefreshDailyClassicScore() => RefreshDailyClassicScore(m_Scores.Score);

    internal void RefreshDailyClassicScore(int lines)
    {
        if (m_Match.DailyClassicGameId == GameData.DailyClassicGameId && lines > GameData.DailyClassicBestScore)
            GameData.DailyClassicBestScore = lines;
        SaveGameData();
    }

    /// <summary>Fixes the daily-classic game being set up to the record's current cycle.</summary>
    public void TakeDailyClassicCycle() => m_Match.DailyClassicGameId = GameData.DailyClassicGameId;
}
