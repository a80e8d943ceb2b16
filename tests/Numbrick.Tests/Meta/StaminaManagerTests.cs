/*
 * Exercises the stamina counter: regeneration over time, costs, refills and the repair of stored
 * values. Start loads a one-row rules table, stores an optional save and only then touches the
 * manager, which credits the time away as it starts. OffLineStaminaTime marks the start of the
 * running period and is -1 when none runs; AddStaminaDateTime and StaminaCountDownTS describe its
 * end. Time passes in two ways: Run lets the timers tick, while Away moves the clock without
 * ticks.
 */
using Numbrick.Core;
using Numbrick.Meta;
using Numbrick.Data;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Meta;

public sealed class StaminaManagerTests : IDisposable
{
    // A ten-minute period (the column counts seconds), maximum 10, a game costs 5.
    private const long Minute = 60_000;

    private readonly MetaScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// The order matters: table and save must be in place before Instance is read. A null save
    /// stands for a first run.
    /// </summary>
    private StaminaManager Start(int initValue = 5, StaminaNumData? saved = null)
    {
        m_Scope.LoadTable("StaminaInfo", $"1\tRules\t{initValue}\t10\t600\t30\t5\t5\t5");
        if (saved != null) m_Scope.Shell.Settings.SetString(StaminaManager.SaveKey, JsonMapper.ToJson(saved));
        return StaminaManager.Instance;
    }

    private static long Now => QZTimeUtils.CurrentTimeMillis();

    [Theory]
    [InlineData(5, 10)]
    [InlineData(12, 12)]
    public void AFirstRunStartsFullOrAtTheLargerInitialValue(int initValue, int expected)
    {
        StaminaManager stamina = Start(initValue);

        Assert.Equal(expected, stamina.StaminaNum);
        Assert.False(stamina.IsSetAddStaminaTime);
        Assert.Contains("\"StaminaNum\":" + expected, m_Scope.Saved(StaminaManager.SaveKey));
        Assert.Contains("\"OffLineStaminaTime\"", m_Scope.Saved(StaminaManager.SaveKey));
    }

    [Fact]
    public void TwentyFiveMinutesAwayCreditTwoPointsAndKeepThePeriodGrid()
    {
        // 25 minutes hold two full periods, so 3 + 2 = 5 points. The start moves by 20 minutes,
        // not to now, so the 5 minutes left over still count and 300 seconds remain.
        long start = Now - 25 * Minute;
        StaminaManager stamina = Start(saved: new StaminaNumData { StaminaNum = 3, OffLineStaminaTime = start });

        Assert.Equal(5, stamina.StaminaNum);
        Assert.Equal(start + 20 * Minute, stamina.UserData.OffLineStaminaTime);
        Assert.True(stamina.IsSetAddStaminaTime);
        Assert.InRange(stamina.StaminaCountDownTS, 299, 300);

        // An immediate second start finds the moved start and credits nothing more.
        StaminaManager.ResetInstance();
        Assert.Equal(5, StaminaManager.Instance.StaminaNum);

        // The next point arrives five minutes later, on the running countdown.
        m_Scope.Run(5 * 60 + 1);
        Assert.Equal(6, StaminaManager.Instance.StaminaNum);
    }

    [Fact]
    public void TwoHoursAwayFromNineFillsToTheMaximumWithoutACountdown()
    {
        // Twelve periods have passed but only one point is missing; the surplus is dropped and no
        // period is left running.
        StaminaManager stamina = Start(saved: new StaminaNumData { StaminaNum = 9, OffLineStaminaTime = Now - 120 * Minute });

        Assert.Equal(10, stamina.StaminaNum);
        Assert.Equal(-1, stamina.UserData.OffLineStaminaTime);
        Assert.False(stamina.IsSetAddStaminaTime);
        Assert.Equal(0, m_Scope.Timers.ActiveCount);
    }

    [Fact]
    public void AClockThatWentBackwardsCreditsNothing()
    {
        // The period starts 30 minutes in the future, so the elapsed time is negative and must not
        // take points away either.
        StaminaManager stamina = Start(saved: new StaminaNumData { StaminaNum = 4, OffLineStaminaTime = Now + 30 * Minute });

        Assert.Equal(4, stamina.StaminaNum);
    }

    [Theory]
    [InlineData(int.MaxValue, StaminaManager.MaxKeptStamina)]
    [InlineData(-7, 0)]
    public void AStoredCountOutsideWhatPlayReachesIsPutBackWithALogLine(int stored, int expected)
    {
        // Opened before Start, because the line is logged while the manager loads its save.
        using var log = new LogLines();

        StaminaManager stamina = Start(saved: new StaminaNumData { StaminaNum = stored, OffLineStaminaTime = -1 });

        Assert.Equal(expected, stamina.StaminaNum);
        Assert.Equal(1, log.Count(StaminaManager.SaveKey));
        // Adding int.MaxValue must end at the cap and not wrap round to a negative count.
        stamina.AddStamina(int.MaxValue);
        Assert.Equal(StaminaManager.MaxKeptStamina, stamina.StaminaNum);
    }

    [Fact]
    public void APeriodStoredAsStartingYearsAheadStartsWithinAPeriodOfNow()
    {
        using var log = new LogLines();

        StaminaManager stamina = Start(saved: new StaminaNumData { StaminaNum = 4, OffLineStaminaTime = Now + 365L * 24 * 60 * Minute });

        Assert.Equal(4, stamina.StaminaNum);
        // The period is pulled back from a year ahead; the bound of 1200 seconds is two periods of
        // 600.
        Assert.InRange(stamina.StaminaCountDownTS, 0, 2 * 600);
        Assert.Equal(1, log.Count("OffLineStaminaTime"));
    }

    [Fact]
    public void PlayingTwentyFiveMinutesAfterACostEarnsTwoPoints()
    {
        StaminaManager stamina = Start();
        stamina.CostStamina();
        Assert.Equal(5, stamina.StaminaNum);

        // The cost leaves 10 - 5 = 5 and starts a period; 25 minutes add two points and leave
        // about 300 seconds of the third.
        m_Scope.Run(25 * 60);

        Assert.Contains(UIChangeEventType.RefreshStamina, m_Scope.Fired);

        Assert.Equal(7, stamina.StaminaNum);
        Assert.InRange(stamina.StaminaCountDownTS, 298, 301);
    }

    [Fact]
    public void ASecondCostKeepsTheRunningPeriodsEnd()
    {
        StaminaManager stamina = Start();
        // Falling from 10 to 8 starts the period whose end must survive the next cost.
        stamina.AddStamina(-2);
        DateTime end = stamina.AddStaminaDateTime;
        m_Scope.Run(4 * 60);

        stamina.CostStamina();

        Assert.Equal(end, stamina.AddStaminaDateTime);
        Assert.Equal(3, stamina.StaminaNum);
        // 4 + 6 minutes complete the first period. Had the cost restarted it, the count would
        // still be 3 here.
        m_Scope.Run(6 * 60);
        Assert.Equal(4, stamina.StaminaNum);
    }

    [Fact]
    public void AnHourWithGameTimeStoppedIsCreditedAtTheNextTick()
    {
        StaminaManager stamina = Start();
        stamina.CostStamina();
        long start = stamina.UserData.OffLineStaminaTime;

        // The clock jumps 35 minutes without a tick, so the single tick that follows has to credit
        // three periods at once: 5 + 3 = 8, with the start moved by 30 minutes.
        m_Scope.Away(35 * 60);
        m_Scope.Run(1);

        Assert.Equal(8, stamina.StaminaNum);
        Assert.Equal(start + 30 * Minute, stamina.UserData.OffLineStaminaTime);
        Assert.InRange(stamina.StaminaCountDownTS, 298, 300);

        // Another hour would be worth six points, but only two fit below the maximum of 10, and
        // the timer then stops.
        m_Scope.Away(60 * 60);
        m_Scope.Run(1);
        Assert.Equal(10, stamina.StaminaNum);
        Assert.False(stamina.IsSetAddStaminaTime);
        Assert.Equal(0, m_Scope.Timers.ActiveCount);
    }

    [Fact]
    public void ARefillThatReachesTheMaximumStopsTheCountdown()
    {
        StaminaManager stamina = Start();
        stamina.AddStamina(-2);
        // The refill adds 5 to 8 and may pass the maximum: 13 is kept, not cut to 10, and
        // regeneration stops.
        stamina.AddAdValue();

        Assert.Equal(13, stamina.StaminaNum);
        Assert.Equal(-1, stamina.UserData.OffLineStaminaTime);
        m_Scope.Run(11 * 60);
        Assert.Equal(13, stamina.StaminaNum);
    }

    [Fact]
    public void CostsNeverGoBelowZeroAndTheExactCostIsEnough()
    {
        StaminaManager stamina = Start();
        // Leaves exactly 5, the price of one game. The first cost brings it to 0 and the second
        // must leave it there.
        stamina.AddStamina(-5);
        Assert.True(stamina.CheckEnoughStamina());
        stamina.CostStamina();
        stamina.CostStamina();
        Assert.Equal(0, stamina.StaminaNum);
        Assert.False(stamina.CheckEnoughStamina());
    }
}
