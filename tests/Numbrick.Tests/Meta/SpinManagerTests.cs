/*
 * Exercises the prize wheel: the free spin and its cooldown, paid spins, the slot that changes
 * with skin ownership, weighted draws and the repair of stored values. The constructor installs a
 * seeded random source and loads the item and shop tables, but leaves SpinInfo to each test, so
 * that a test can choose its own wheel before first using Spin. ChanageInfos then builds the slots
 * and their weights, and DoSpin returns the index of the winning slot or -1. Dispose puts the
 * previous random source back, since QZMath holds it statically.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Time;
using Numbrick.Meta;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Meta;

public sealed class SpinManagerTests : IDisposable
{
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private readonly MetaScope m_Scope = new();
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the
    /// source.
    /// </summary>
    private readonly IRandomSource m_PreviousRandom = QZMath.Source;

    public SpinManagerTests()
    {
        QZMath.Use(new SeededRandom(11));
        m_Scope.LoadShipped("ItemInfo");
        m_Scope.LoadShipped("ShopInfo");
        m_Scope.LoadShipped("BallSkinInfo");
        m_Scope.LoadShipped("ShopGiftBagInfo");
    }

    public void Dispose()
    {
        QZMath.Use(m_PreviousRandom);
        m_Scope.Dispose();
    }

    private static SpinManager Spin => SpinManager.Instance;

    private int Refreshes => m_Scope.Fired.Count(static kind => kind == UIChangeEventType.RefreshSpin);

    [Fact]
    public void ANewRecordSpinsFreeAndTheCountdownStopsOneSecondAfterTheStart()
    {
        m_Scope.LoadShipped("SpinInfo");
        Assert.True(Spin.IsFreeSpin());
        Assert.True(Spin.CountDownTS < 0);
        // Running for zero seconds delivers the waiting events without moving the countdown.
        m_Scope.Run(0);
        Assert.Equal(1, Refreshes);

        m_Scope.Run(3);

        // The second refresh comes when the countdown finds nothing left to wait for and ends,
        // which also removes its timer.
        Assert.Equal(2, Refreshes);
        Assert.Equal(0, m_Scope.Timers.ActiveCount);
    }

    [Fact]
    public void AFreeSpinCoolsDownEightHoursWhilePaidSpinsGoOnWithOneCountdown()
    {
        m_Scope.LoadShipped("SpinInfo");
        Spin.ChanageInfos();
        long start = QZTimeUtils.CurrentTimeMillis();

        Assert.InRange(Spin.DoSpin(false), 0, 7);
        // 28,800,000 ms are eight hours, counted from the moment of the free spin.
        Assert.Equal(start + 28_800_000L, Spin.UserData.CoolDwonTime);
        Assert.False(Spin.IsFreeSpin());

        // A second free spin during the cooldown is refused before anything changes.
        Assert.Equal(-1, Spin.DoSpin(false));
        Assert.Equal(1, Spin.UserData.SpinCount);

        m_Scope.Run(10);
        // Ten of the 28,800 seconds are gone, leaving 28,790, with one second of tolerance for the
        // tick.
        Assert.InRange(Spin.CountDownTS, 28_789, 28_791);
        Assert.InRange(Spin.DoSpin(true), 0, 7);
        Assert.InRange(Spin.DoSpin(true), 0, 7);
        // Paid spins raise SpinCount but must neither extend the cooldown nor start a second
        // timer.
        Assert.Equal(start + 28_800_000L, Spin.UserData.CoolDwonTime);
        Assert.Equal(3, Spin.UserData.SpinCount);
        Assert.Equal(1, m_Scope.Timers.ActiveCount);
        Assert.Contains("\"CoolDwonTime\":" + (start + 28_800_000L), m_Scope.Saved(SpinManager.SaveKey));

        // Flushes the refreshes of the spins above, so the comparison below counts only the one
        // fired at the end of the cooldown.
        m_Scope.Run(0);
        int before = Refreshes;
        // 10 + 28,790 seconds reach the end of the cooldown exactly.
        m_Scope.Run(28_790);
        Assert.True(Spin.IsFreeSpin());
        Assert.Equal(before + 1, Refreshes);
        Assert.Equal(0, m_Scope.Timers.ActiveCount);
    }

    [Fact]
    public void TheReplacedSlotTakesAnUnownedSkinThenTheGemPrizeOnceAllAreOwned()
    {
        m_Scope.LoadShipped("SpinInfo");
        Spin.ChanageInfos();
        Assert.Equal(8, Spin.UIDatas.Count);
        int skin = Spin.UIDatas[7].Info.Id;
        // The last slot offers row 9 or 10 while a skin is missing; row 9 gives skin 7 and row 10
        // gives skin 8.
        Assert.Contains(skin, new[] { 9, 10 });

        // Winning the skin owns it: the next rebuild offers the other one.
        ShopDataManager.Instance.GetBallSkin(skin == 9 ? 7 : 8);
        Spin.ChanageInfos();
        Assert.Equal(skin == 9 ? 10 : 9, Spin.UIDatas[7].Info.Id);

        ShopDataManager.Instance.GetBallSkin(skin == 9 ? 8 : 7);
        Spin.ChanageInfos();
        // With both skins owned the slot falls back to row 11 with that row's weight of 4, while
        // the first slot keeps its row and weight.
        Assert.Equal(11, Spin.UIDatas[7].Info.Id);
        Assert.Equal(4f, Spin.WeightLists[7]);
        Assert.Equal(1, Spin.UIDatas[0].Info.Id);
        Assert.Equal(30f, Spin.WeightLists[0]);
    }

    [Fact]
    public void ASeededDrawFavoursTheHeavySlot()
    {
        // The weights 1, 1 and 2 add up to 4, so 2000 draws should give about 500, 500 and 1000
        // wins.
        m_Scope.LoadTable("SpinInfo",
            "1\tA\t1\t[{\"\"gid\"\":11,\"\"nums\"\":1}]\t1.0\t60\t0",
            "2\tB\t1\t[{\"\"gid\"\":11,\"\"nums\"\":2}]\t1.0\t60\t0",
            "3\tC\t1\t[{\"\"gid\"\":11,\"\"nums\"\":3}]\t2.0\t60\t0");
        Spin.ChanageInfos();
        var wins = new int[3];
        // The spins are paid because a free one would be refused from the second draw on, and its
        // -1 would be an invalid index.
        for (int i = 0; i < 2000; i++) wins[Spin.DoSpin(true)]++;

        Assert.InRange(wins[2], 900, 1100);
        Assert.InRange(wins[0], 400, 600);
        Assert.Equal(2000, Spin.UserData.SpinCount);
    }

    [Fact]
    public void AWheelWithoutPositiveWeightsRefusesTheSpinBeforeSpendingIt()
    {
        m_Scope.LoadTable("SpinInfo",
            "1\tA\t1\t[{\"\"gid\"\":11,\"\"nums\"\":1}]\t0.0\t60\t0",
            "2\tB\t1\t[{\"\"gid\"\":11,\"\"nums\"\":2}]\t0.0\t60\t0");
        Spin.ChanageInfos();

        Assert.False(Spin.CanSpin());
        Assert.Equal(-1, Spin.DoSpin(false));
        // The refusal has to come before the cooldown and the count are written, or the player
        // would lose the free spin for nothing.
        Assert.Equal((0L, 0), (Spin.UserData.CoolDwonTime, Spin.UserData.SpinCount));
        Assert.True(Spin.IsFreeSpin());
    }

    [Fact]
    public void AStoredCooldownLongerThanTheTablesAndANegativeCountArePutBack()
    {
        long now = QZTimeUtils.CurrentTimeMillis();
        // The end 400 days ahead is cut to eight hours from now, and the count of -4 becomes 0;
        // both must be stored before Spin is first used.
        m_Scope.Shell.Settings.SetString(SpinManager.SaveKey, JsonMapper.ToJson(new SpinUserData { CoolDwonTime = now + (400L * 24 * 3_600_000), SpinCount = -4 }));
        m_Scope.LoadShipped("SpinInfo");

        Assert.Equal(now + 28_800_000L, Spin.UserData.CoolDwonTime);
        Assert.Equal(0, Spin.UserData.SpinCount);
        Assert.Contains("\"SpinCount\":0", m_Scope.Saved(SpinManager.SaveKey));
    }
}
