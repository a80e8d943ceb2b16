/*
 * Checks the daily challenges, whose cycle changes every twelve hours. A rollover moves the three
 * stage slots on, clears the rewards and the daily best, and raises the classic cycle id. The
 * tests set the stored refresh time relative to the current time, call the rollover or a method
 * that triggers it, and read the record back. Rewards are tested against the same record,
 * including a game that began in one cycle and ended in the next.
 */
using Numbrick.Core;
using Numbrick.Play.Board;
using Numbrick.Play.Daily;
using Numbrick.Play.Records;

namespace Numbrick.Tests.Play;

public class DailyChallengeTests
{
    private static readonly long s_Hour = TimeSpan.FromHours(1).Ticks;

    /// <summary>
    /// Read several times within a test and compared exactly, so the clock behind it must stand
    /// still unless the test advances it.
    /// </summary>
    private static long Now => QZTimeUtils.CurrentNetTime.Ticks;

    private static void SetSlots(GameData data, int a, int b, int c)
    {
        data.DailyStageChallengeId1 = a;
        data.DailyStageChallengeId2 = b;
        data.DailyStageChallengeId3 = c;
    }

    /// <summary>
    /// Each slot moves on by three and wraps within 1 to maxId. With 10 maps slot 8 becomes 11 and
    /// wraps to 1. With only 2 maps 1 becomes 4 and wraps twice to 2. With 0 maps there is nothing
    /// to wrap into and the slots stay as they are.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 8, 9, 10, 1, 2)]
    [InlineData(30, 1, 2, 3, 4, 5, 6)]
    [InlineData(30, 28, 29, 30, 1, 2, 3)]
    [InlineData(3, 1, 2, 3, 1, 2, 3)]
    [InlineData(2, 1, 2, 3, 2, 1, 2)]
    [InlineData(0, 1, 2, 3, 1, 2, 3)]
    public void ARolloverMovesEachSlotOnByThreeWithinTheDailyMaps(int maxId, int a, int b, int c, int a2, int b2, int c2)
    {
        var t = new RewardTestGame(cfg => cfg.DailyStageChallengeMaxId = maxId);
        GameData data = t.Game.GameData;
        SetSlots(data, a, b, c);
        // A refresh time equal to now already counts as due.
        data.DailyRefreshTime = Now;

        t.Game.CheckDailyRollover(Now);

        Assert.Equal((a2, b2, c2), (data.DailyStageChallengeId1, data.DailyStageChallengeId2, data.DailyStageChallengeId3));
    }

    /// <summary>
    /// 30 hours late means that three refresh times have gone by, at 0, 12 and 24 hours. The slots
    /// and the cycle id still move only once, and the next refresh is the first step after now, at
    /// 36 hours.
    /// </summary>
    [Fact]
    public void PeriodsMissedWhileClosedRollTheCycleOverOnce()
    {
        var t = new RewardTestGame(cfg => cfg.DailyStageChallengeMaxId = 30);
        GameData data = t.Game.GameData;
        long refresh = data.DailyRefreshTime;
        int cycle = data.DailyClassicGameId;
        data.IsDailyStageChallengeReward2 = true;
        data.IsDailyClassicReward3 = true;
        data.DailyClassicBestScore = 77;
        int saves = t.GameDataSaves;

        t.Game.CheckDailyRollover(refresh + (30 * s_Hour));

        Assert.Equal(refresh + (36 * s_Hour), data.DailyRefreshTime);
        Assert.Equal((4, 5, 6), (data.DailyStageChallengeId1, data.DailyStageChallengeId2, data.DailyStageChallengeId3));
        Assert.Equal(cycle + 1, data.DailyClassicGameId);
        Assert.False(data.IsDailyStageChallengeReward2 || data.IsDailyClassicReward3);
        Assert.Equal(0, data.DailyClassicBestScore);
        // One rollover changes many fields but saves the record once.
        Assert.Equal(1, t.GameDataSaves - saves);
    }

    /// <summary>
    /// A time more than 12 hours ahead is pulled back to 12 without a rollover. A time that is due
    /// moves on in steps of 12 hours from its old value, so one hour late leaves 11 hours and the
    /// rhythm is kept.
    /// </summary>
    [Theory]
    [InlineData(120, 12, false)]
    [InlineData(13, 12, false)]
    [InlineData(12, 12, false)]
    [InlineData(5, 5, false)]
    [InlineData(0, 12, true)]
    [InlineData(-1, 11, true)]
    public void TheNextRolloverIsNeverMoreThanTwelveHoursAhead(int hoursAhead, int hoursAfter, bool rolledOver)
    {
        // The calculation is checked alone at a fixed time first, then the same case through the
        // game, which must also decide whether the cycle changes.
        long now = 1000 * s_Hour;
        Assert.Equal(now + (hoursAfter * s_Hour), DailyRollover.NextRefresh(now + (hoursAhead * s_Hour), now));

        var t = new RewardTestGame();
        GameData data = t.Game.GameData;
        data.DailyRefreshTime = Now + (hoursAhead * s_Hour);
        int cycle = data.DailyClassicGameId;
        t.Game.CheckDailyRollover(Now);
        Assert.Equal(Now + (hoursAfter * s_Hour), data.DailyRefreshTime);
        Assert.Equal(rolledOver ? cycle + 1 : cycle, data.DailyClassicGameId);
    }

    [Fact]
    public void TheCountdownReadsHoursMinutesAndSecondsAndRollsOverWhenDue()
    {
        var t = new RewardTestGame();
        // 3725.6 s are 1 h, 2 min and 5.6 s. The fraction is cut off, not rounded, so the text
        // ends in 05.
        t.Game.GameData.DailyRefreshTime = Now + TimeSpan.FromSeconds(3725.6).Ticks;
        Assert.Equal("01:02:05", t.Game.GetDailyRefreshTime());

        t.Clock.Advance(3725.6);
        // Reading the countdown at zero performs the rollover itself, so the text jumps to a full
        // 12 hours and the slots have already moved.
        Assert.Equal("12:00:00", t.Game.GetDailyRefreshTime());
        Assert.Equal((4, 5, 6), (t.Game.GameData.DailyStageChallengeId1, t.Game.GameData.DailyStageChallengeId2, t.Game.GameData.DailyStageChallengeId3));
    }

    [Fact]
    public void ADailyStageRewardMarksEverySlotOfItsMapAndNoOther()
    {
        var t = new RewardTestGame();
        GameData data = t.Game.GameData;
        // Map 4 fills two slots, as can happen when there are few maps. One reward for it must
        // mark both, or it could be collected twice.
        SetSlots(data, 4, 5, 4);

        Assert.True(t.Game.CanGetDailyStageReward(5));
        t.Game.MarkDailyStageReward(5);
        Assert.Equal((false, true, false), (data.IsDailyStageChallengeReward1, data.IsDailyStageChallengeReward2, data.IsDailyStageChallengeReward3));
        Assert.False(t.Game.CanGetDailyStageReward(5));

        t.Game.MarkDailyStageReward(4);
        Assert.True(data.IsDailyStageChallengeReward1 && data.IsDailyStageChallengeReward3);
        // A map that is in none of the slots has no mark to check and counts as not yet rewarded.
        Assert.True(t.Game.CanGetDailyStageReward(9));
    }

    [Fact]
    public void DailyClassicTiersPayOncePerCycleFromTheirLineCounts()
    {
        var t = new RewardTestGame();
        // Ties the game to the current cycle, which the tier checks compare with before they pay.
        t.Game.TakeDailyClassicCycle();

        Assert.False(t.Game.CanGetDailyClassicReward(1, 49));
        Assert.True(t.Game.CanGetDailyClassicReward(1, 50));
        t.Game.GetDailyClassicReward(1);
        // A paid tier stays paid however many lines follow, while tier 2 opens at 100 lines on its
        // own. Tier 4 does not exist and is refused at any count.
        Assert.False(t.Game.CanGetDailyClassicReward(1, 100));
        Assert.True(t.Game.CanGetDailyClassicReward(2, 100));
        t.Game.GetDailyClassicReward(2);
        Assert.True(t.Game.CanGetDailyClassicReward(3, 150));
        t.Game.GetDailyClassicReward(3);
        Assert.False(t.Game.CanGetDailyClassicReward(3, 150));
        Assert.False(t.Game.CanGetDailyClassicReward(4, 500));

        Assert.Equal(new[] { 25, 50, 75 }, t.Presenter.Popups.Select(p => p.RewardDatas.Single().nums));
        Assert.Equal(3, t.Analytics.Events.Count(e => e == "mode2_reward"));
    }

    /// <summary>
    /// The rollover comes after the game took its cycle, so its 60 lines would be enough for tier 1
    /// but belong to the past cycle. Neither the reward mark nor the best score of the new cycle
    /// may change, and the best stays at the 0 set by the rollover.
    /// </summary>
    [Fact]
    public void AGameBegunBeforeARolloverEarnsNoTierAndRecordsNoBest()
    {
        var t = new RewardTestGame();
        t.Game.TakeDailyClassicCycle();
        t.Game.RefreshDailyClassicScore(30);
        Assert.Equal(30, t.Game.GameData.DailyClassicBestScore);
        t.Game.CheckDailyRollover(t.Game.GameData.DailyRefreshTime);

        Assert.False(t.Game.CanGetDailyClassicReward(1, 60));
        t.Game.GetDailyClassicReward(1);
        t.Game.RefreshDailyClassicScore(60);

        Assert.False(t.Game.GameData.IsDailyClassicReward1);
        Assert.Equal(0, t.Game.GameData.DailyClassicBestScore);
    }
}
