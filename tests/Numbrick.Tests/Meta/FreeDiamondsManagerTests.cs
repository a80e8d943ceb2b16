/*
 * Drives the free-diamond slots through their countdown, collecting, saving and daily reset on a
 * clock that the tests move by hand. Start loads a slot table and, when given one, a saved state,
 * and then hands out the shared manager; Slot reads the live state back through the same
 * singleton. Seconds pass through the scope's Run, and gems land in the game linked in the
 * constructor. Because the manager and the links are shared statics, Dispose has to undo them
 * after each test.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Tests.Core;
using Numbrick.Tests.Play;

namespace Numbrick.Tests.Meta;

public sealed class FreeDiamondsManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the context is ensured before the
    /// scope and the game below are built.
    /// </summary>
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private readonly MetaScope m_Scope = new();
    private readonly RewardTestGame m_Play = new();

    public FreeDiamondsManagerTests()
    {
        // The rules engine installs its own clock; the slots count on the scope's timers.
        QZTimeUtils.Use(m_Scope.Clock);
        // Collected gems are paid into the linked game, which is why the tests can read them from
        // m_Play.Game.GameData.
        MetaGameLinks.Instance.Game = m_Play.Game;
    }

    public void Dispose()
    {
        MetaGameLinks.ResetInstance();
        m_Scope.Dispose();
    }

    private FreeDiamondsManager Start(FreeDiamondsUserData? saved = null, params string[] rows)
    {
        // The table and the save are put in place before Instance is read, so the manager finds
        // both. The columns used here are id, name, gems, first wait and added wait per collect,
        // with waits in seconds.
        m_Scope.LoadTable("FreeDiamondsInfo", rows.Length > 0 ? rows : ["1\tShort\t10\t60\t120", "2\tLong\t20\t300\t300"]);
        if (saved != null) m_Scope.Shell.Settings.SetString(FreeDiamondsManager.SaveKey, JsonMapper.ToJson(saved));
        return FreeDiamondsManager.Instance;
    }

    private static FreeDiamondsData Slot(int id) => FreeDiamondsManager.Instance.GetFreeDiamondsData(id)!;

    [Fact]
    public void SlotOneIsReadyAfterAMinuteAndEachCollectWaitsOneStepLonger()
    {
        FreeDiamondsManager manager = Start();
        Assert.Equal((60, 300), (Slot(1).Time, Slot(2).Time));
        Assert.Contains("\"UserDatas\"", m_Scope.Saved(FreeDiamondsManager.SaveKey));

        m_Scope.Run(59);
        // One second short of the 60-second wait, the collect is refused and no gems fly.
        Assert.False(manager.HadCanCollectReward());
        Assert.False(manager.CollectReward(Slot(1), null));
        Assert.Empty(m_Play.Presenter.Flights);

        m_Scope.Run(1);
        Assert.True(manager.HadCanCollectReward());
        int gems = m_Play.Game.GameData.GemNum;
        Assert.True(manager.CollectReward(Slot(1), null));
        // The next wait is the first wait plus the step times the collects so far: 60 + 120 × 1 =
        // 180 here, and 60 + 120 × 2 = 300 after the second collect.
        Assert.Equal(180, Slot(1).Time);
        Assert.Equal(gems + 10, m_Play.Game.GameData.GemNum);
        Assert.Equal(10, Assert.Single(m_Play.Presenter.Flights).Num);
        // A run of zero seconds comes before the look at the fired events and takes nothing off
        // the new 180-second wait.
        m_Scope.Run(0);
        Assert.Contains(UIChangeEventType.FreeDiamondsReloadView, m_Scope.Fired);

        m_Scope.Run(180);
        Assert.True(manager.CollectReward(Slot(1), null));
        Assert.Equal(300, Slot(1).Time);
        Assert.Equal(2, Slot(1).CollectCount);
    }

    [Fact]
    public void AFlaggedSlotNeitherCountsNorCollects()
    {
        var saved = new FreeDiamondsUserData();
        saved.UserDatas.Add(new FreeDiamondsData { Id = 1, IsCollect = true, Time = 0 });
        saved.UserDatas.Add(new FreeDiamondsData { Id = 2, Time = 5 });
        FreeDiamondsManager manager = Start(saved);

        m_Scope.Run(10);

        Assert.False(manager.CollectReward(Slot(1), null));
        // Ten seconds pass over a wait of 5, so the countdown has to stop at 0 and not go to -5.
        Assert.Equal(0, Slot(2).Time);
        Assert.Empty(m_Play.Presenter.Flights);
    }

    [Fact]
    public void TheDailyResetStartsListedSlotsOverAndSkipsASlotWhoseRowWasRemoved()
    {
        var saved = new FreeDiamondsUserData();
        saved.UserDatas.Add(new FreeDiamondsData { Id = 1, Time = 0, CollectCount = 3 });
        saved.UserDatas.Add(new FreeDiamondsData { Id = 9, Time = 0, CollectCount = 1 });
        FreeDiamondsManager manager = Start(saved);

        // The row of slot 9 is gone: it lights no red dot and cannot be collected.
        Assert.True(manager.HadCanCollectReward());
        // Slot 9 has Time 0 like a ready slot, yet without a table row there is no reward to pay.
        Assert.False(manager.CollectReward(Slot(9), null));

        manager.NewDayInit(true);

        Assert.Equal((60, 0), (Slot(1).Time, Slot(1).CollectCount));
        Assert.Equal(300, Slot(2).Time);
        Assert.Equal(0, Slot(9).Time);
        // Slots 1 and 2 wait again, and slot 9 still stands at 0, so this also shows that a slot
        // without a row does not count as ready.
        Assert.False(manager.HadCanCollectReward());
        Assert.Contains("\"Id\":9", m_Scope.Saved(FreeDiamondsManager.SaveKey));
    }

    [Fact]
    public void ARowAddedToTheTableGetsANewSlotAndTheOthersKeepTheirState()
    {
        var saved = new FreeDiamondsUserData();
        saved.UserDatas.Add(new FreeDiamondsData { Id = 1, Time = 12, CollectCount = 1 });

        Start(saved);

        Assert.Equal((12, 1), (Slot(1).Time, Slot(1).CollectCount));
        // Slot 2 is missing from the save and starts with its row's first wait, while slot 1 keeps
        // its 12 seconds.
        Assert.Equal(300, Slot(2).Time);
        Assert.Contains("\"Id\":2", m_Scope.Saved(FreeDiamondsManager.SaveKey));
    }

    [Fact]
    public void CountedSecondsRideAlongWithTheNextWriteOfTheSettings()
    {
        Start(rows: ["1\tShort\t10\t60\t120"]);
        m_Scope.Shell.Settings.Save();
        int writes = m_Scope.Shell.Settings.SaveCount;

        m_Scope.Run(6);
        // Counting down causes no write of its own. The 6 seconds reach the save with the next
        // Save, as 60 - 6 = 54.
        Assert.Equal(writes, m_Scope.Shell.Settings.SaveCount);

        m_Scope.Shell.Settings.Save();
        Assert.Contains("\"Time\":54", m_Scope.Saved(FreeDiamondsManager.SaveKey));
        Assert.Equal(writes + 1, m_Scope.Shell.Settings.SaveCount);
    }

    [Fact]
    public void TheTestAidMakesEverySlotCollectable()
    {
        FreeDiamondsManager manager = Start();
        manager.TestData();
        Assert.True(FreeDiamondsManager.IsCollectable(Slot(1)) && FreeDiamondsManager.IsCollectable(Slot(2)));
    }

    [Fact]
    public void ANegativeCollectCountAndAWaitLongerThanTheRowsArePutBack()
    {
        var saved = new FreeDiamondsUserData
        {
            UserDatas = [new FreeDiamondsData { Id = 1, CollectCount = -3, Time = 2_000_000_000 }, new FreeDiamondsData { Id = 2, CollectCount = 1, Time = 9_999 }],
        };

        Start(saved);

        // The wait is capped at what the row gives for the collect count: slot 1 goes from -3 to 0
        // collects and so to 60, slot 2 with one collect to 300 + 300 × 1 = 600.
        Assert.Equal((0, 60), (Slot(1).CollectCount, Slot(1).Time));
        Assert.Equal((1, 600), (Slot(2).CollectCount, Slot(2).Time));
        Assert.Contains("\"CollectCount\":0", m_Scope.Saved(FreeDiamondsManager.SaveKey));
    }
}
