/*
 * Exercises the daily tasks and the achievement lines, which share one task table and are told
 * apart by their system number. A test loads its rows, may store a save, and then starts
 * TaskManager through Daily or ChallengeManager through Achievements. Progress comes from the
 * counters of QZPlayerDataManager, raised with Count, while the save holds only whether a task was
 * claimed. The tests read the views, the red dot number and the saved JSON to see how the two
 * combine.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Meta;

public sealed class TaskSystemTests : IDisposable
{
    /// <summary>
    /// Initialised above the scope so that the context exists before MetaScope is built.
    /// </summary>
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private const string Gems = "[{\"\"gid\"\":11,\"\"nums\"\":10}]";

    private readonly MetaScope m_Scope = new();

    public TaskSystemTests()
    {
        // Counters: 1 stage wins today (kind 1, every day), 5 daily claims (kind 5, every day), 6 highest stage (kind 6, kept).
        m_Scope.LoadTable("PlayerDataInfo", "1\tWins\t1\t1\t1", "5\tClaims\t5\t1\t1", "6\tHighest\t6\t2\t0");
    }

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// Builds one tab-separated row. The counter is the id in PlayerDataInfo that feeds the task,
    /// target is the value to reach, system is 1 for daily tasks and 2 for achievements, and reset
    /// 1 reopens the task on a new day.
    /// </summary>
    private static string Row(int id, int type, int counter, int target, int system, int reset = 0, bool discard = false) =>
        $"{id}\t{type}\tTask {id}\t{counter}\t{system}\tTask.Name{id}\t{target}\t{Gems}\t{system}\t{reset}\tfalse\t0\t0\t{(discard ? "true" : "false")}";

    private void LoadTasks(params string[] rows) => m_Scope.LoadTable("TaskSystemInfo", rows);

    /// <summary>
    /// Writes a save in the manager's own format; it has to run before InitManager, which reads it.
    /// </summary>
    private void Store(string key, params (int Id, int Type, int Status)[] items)
    {
        var data = new QZTaskSystemData();
        foreach ((int id, int type, int status) in items) data.taskItemDatas.Add(new QZTaskItemData { TaskId = id, TaskType = type, ReceiveStatus = status });
        m_Scope.Shell.Settings.SetString(key, JsonMapper.ToJson(data));
    }

    private static void Count(int dataType, int value) => QZPlayerDataManager.Instance.AddValue(dataType, value);

    /// <summary>
    /// Each call runs InitManager again, so the tests keep the returned manager when they need to
    /// go on with it.
    /// </summary>
    private static TaskManager Daily()
    {
        TaskManager.Instance.InitManager(1, "DailyTaskData");
        return TaskManager.Instance;
    }

    private static ChallengeManager Achievements()
    {
        ChallengeManager.Instance.InitManager(2, "ChallengeData");
        return ChallengeManager.Instance;
    }

    [Fact]
    public void AFirstRunSavesOneUnclaimedItemPerRowOfEachSystem()
    {
        LoadTasks(Row(1, 1, 1, 1, 1, 1), Row(2, 2, 1, 3, 1, 1), Row(101, 1, 6, 10, 2));

        // Three rows are loaded, but each manager takes only those of its own system: two daily
        // tasks and one achievement.
        Assert.Equal(2, Daily().Data.taskItemDatas.Count);
        Assert.Single(Achievements().Data.taskItemDatas);
        Assert.Equal("{\"taskItemDatas\":[{\"TaskId\":1,\"TaskType\":1,\"ReceiveStatus\":0},{\"TaskId\":2,\"TaskType\":2,\"ReceiveStatus\":0}]}", m_Scope.Saved("DailyTaskData"));
    }

    [Fact]
    public void RowsAddedToTheTableReachAnExistingSaveByTheirId()
    {
        // As many stored items as rows, but row 3 replaced row 2 in an update.
        LoadTasks(Row(1, 1, 1, 1, 1, 1), Row(3, 3, 1, 1, 1, 1));
        // Both sides hold two entries, so comparing counts would miss the change; only matching by
        // id finds that row 3 is new.
        Store("DailyTaskData", (1, 1, 1), (2, 2, 0));

        TaskManager daily = Daily();

        // The item of the vanished row 2 stays in the save but gets no view. The view ids are
        // sorted first because their order is not the point here.
        Assert.Equal([1, 2, 3], daily.Data.taskItemDatas.Select(static i => i.TaskId));
        Assert.Equal([3, 1], daily.TaskItemDatas.Select(static t => t.TaskItemData.TaskId).OrderByDescending(static id => id));
        Assert.Contains("\"TaskId\":3", m_Scope.Saved("DailyTaskData"));
    }

    [Fact]
    public void DailyViewsSortCompleteThenIncompleteThenReceived()
    {
        LoadTasks(Row(1, 1, 6, 5, 1, 1), Row(2, 2, 6, 0, 1, 1), Row(3, 3, 1, 1, 1, 1));
        Store("DailyTaskData", (1, 1, 0), (2, 2, 1), (3, 3, 0));
        // Completes task 3 (1 of 1). Task 1 needs 5 on a counter still at 0, and task 2 is stored
        // as received.
        Count(1, 1);

        TaskManager daily = Daily();

        Assert.Equal([3, 1, 2], daily.TaskItemDatas.Select(static t => t.TaskItemData.TaskId));
        // The sort key is the task id, less 1000 when complete and plus 1000 when received: 3 -
        // 1000 = -997, then 1, then 2 + 1000 = 1002.
        Assert.Equal([-997, 1, 1002], daily.TaskItemDatas.Select(TaskBaseDataComparer.Key));
        Assert.Equal(1, daily.RedPointNum);
    }

    [Fact]
    public void ClaimsOfUnknownIncompleteOrReceivedTasksAreRefused()
    {
        LoadTasks(Row(1, 1, 1, 1, 1, 1), Row(2, 2, 1, 3, 1, 1));
        TaskManager daily = Daily();
        Count(1, 1);
        Assert.Equal(1, daily.RedPointNum);

        // Three refusals: 99 has no row, task 2 stands at 1 of 3, and task 1 has already been
        // claimed when it is tried again.
        Assert.False(daily.ReceiveTaskReward(99));
        Assert.False(daily.ReceiveTaskReward(2));
        Assert.True(daily.ReceiveTaskReward(1));
        Assert.False(daily.ReceiveTaskReward(1));

        // The counter of daily claims stands at 1, so the refused calls did not count.
        Assert.Equal(1, QZPlayerDataManager.Instance.GetDataById(5)!.Value);
        Assert.Equal(0, daily.RedPointNum);
        Assert.Contains("{\"TaskId\":1,\"TaskType\":1,\"ReceiveStatus\":1}", m_Scope.Saved("DailyTaskData"));
        m_Scope.Run(0);
        Assert.Contains(UIChangeEventType.RefreshTaskRedDotUI, m_Scope.Fired);
    }

    [Fact]
    public void ANewDayZeroesTheDailyCountersReopensDailyTasksAndRecountsTheRedDots()
    {
        // Task 1 resets daily and uses a daily counter; task 7 does neither, so the new day must
        // leave it received.
        LoadTasks(Row(1, 1, 1, 1, 1, 1), Row(7, 7, 6, 1, 1, 0));
        TaskManager daily = Daily();
        Count(1, 1);
        Count(6, 1);
        Assert.True(daily.ReceiveTaskReward(1));
        Assert.True(daily.ReceiveTaskReward(7));

        daily.NewDayInit(true);

        Assert.Equal(0, QZPlayerDataManager.Instance.GetDataById(1)!.Value);
        Assert.Equal(1, QZPlayerDataManager.Instance.GetDataById(6)!.Value);
        Assert.False(daily.TaskItemDatas.Single(static t => t.TaskItemData.TaskId == 1).IsReceived);
        Assert.True(daily.TaskItemDatas.Single(static t => t.TaskItemData.TaskId == 7).IsReceived);
        // Task 1 is open again, but its counter went back to 0, so it earns no red dot until the
        // next win.
        Assert.Equal(0, daily.RedPointNum);

        Count(1, 1);
        Assert.Equal(1, daily.RedPointNum);
    }

    [Fact]
    public void TheRetiredDailyItemLeavesAnyPositionButTheFirstOncePerStart()
    {
        LoadTasks(Row(1, 1, 1, 1, 1, 1), Row(2, 2, 1, 3, 1, 1));
        // Task 4 has no row and is stored three times. One start removes just one copy, the last,
        // so the copies at the front and in the middle remain.
        Store("DailyTaskData", (4, 4, 0), (1, 1, 0), (4, 4, 0), (2, 2, 0), (4, 4, 0));

        Assert.Equal([4, 1, 4, 2], Daily().Data.taskItemDatas.Select(static i => i.TaskId));
    }

    [Fact]
    public void AnAchievementLineShowsItsFirstUnclaimedTierThenItsLastAsReceived()
    {
        // Type 1 is a line of three tiers at 10, 20 and 30. Type 6 has one live tier, as row 105
        // is discarded and the stored 999 has no row.
        LoadTasks(Row(101, 1, 6, 10, 2), Row(102, 1, 6, 20, 2), Row(103, 1, 6, 30, 2), Row(104, 6, 6, 99, 2), Row(105, 6, 6, 5, 2, discard: true));
        Store("ChallengeData", (101, 1, 1), (102, 1, 0), (103, 1, 0), (104, 6, 0), (105, 6, 0), (999, 6, 0));
        Daily();
        ChallengeManager achievements = Achievements();
        Count(6, 20);

        // Looked up again on each call, because a claim changes which tier the line shows.
        ChallengeItemData Line() => achievements.ChallengeItemDatas.Single(static c => c.TaskItemData.TaskType == 1);
        Assert.Equal((102, 2, 3), (Line().TaskItemData.TaskId, Line().TaskLevel, Line().MaxLevel));
        Assert.Equal(1, achievements.ChallengeItemDatas.Single(static c => c.TaskItemData.TaskType == 6).MaxLevel);
        // Only the shown tier 102 is reached (20 of 20); row 104 needs 99.
        Assert.Equal(1, achievements.RedPointNum);

        // Tier 103 needs 30 and stands behind the unclaimed 102, so it cannot be claimed yet.
        Assert.False(achievements.ReceiveTaskReward(103));
        Assert.True(achievements.ReceiveTaskReward(102));
        Assert.Equal((103, 3, 3, false), (Line().TaskItemData.TaskId, Line().TaskLevel, Line().MaxLevel, Line().IsReceived));
        Count(6, 30);
        Assert.True(achievements.ReceiveTaskReward(103));
        // After the last claim the line keeps showing tier 3 of 3, now as received, instead of
        // disappearing.
        Assert.Equal((103, 3, 3, true), (Line().TaskItemData.TaskId, Line().TaskLevel, Line().MaxLevel, Line().IsReceived));
        Assert.Equal(0, achievements.RedPointNum);
        // The finished line sorts behind the open one, which puts 104 first.
        Assert.Equal(104, achievements.ChallengeItemDatas[0].TaskItemData.TaskId);
    }

    [Fact]
    public void AStoredClaimStateThatIsNoneOfTheTwoTakesTheNearestOne()
    {
        LoadTasks(Row(1, 1, 1, 1, 1, 1), Row(2, 2, 1, 3, 1, 1));
        // The valid states are 0 and 1, so 7 is brought down to received and -2 up to not
        // received.
        Store("DailyTaskData", (1, 1, 7), (2, 2, -2));

        TaskManager daily = Daily();

        Assert.Equal([(int)ReceiveStatus.Received, (int)ReceiveStatus.NoReceive], daily.Data.taskItemDatas.Select(static i => i.ReceiveStatus));
    }
}
