using Numbrick.Core;
using Numbrick.Data;

namespace Numbrick.Meta;

/// <summary>The daily task system (system type 1, saved under "DailyTaskData").</summary>
public sealed class TaskManager : TaskSystemManager
{
    private TaskManager()
    {
    }

    public static TaskManager Instance => GameEntryBase.Context.GetOrAdd(static () => new TaskManager());

    /// <summary>Tasks or tiers complete and not yet claimed; none until the tasks arrive with the meta game.</summary>
    public int RedPointNum => 0;

    /// <summary>Test hook: forgets the instance.</summary>
    public static void ResetInstance() => GameEntryBase.Context.RemoveInstance<TaskManager>();

    /// <summary>On a new day the daily counters start again at 0 (written at once).</summary>
    public void NewDayInit(bool isNewDay)
    {
        if (!isNewDay) return;
        QZPlayerDataManager.Instance.RefreshData(QZDataResetType.EveryDay);
    }
}
