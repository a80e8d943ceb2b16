using Numbrick.Data;

namespace Numbrick.Meta;

/// <summary>The daily task system (system type 1, saved under "DailyTaskData").</summary>
public sealed class TaskManager : TaskSystemManager
{
    private static TaskManager? s_Instance;

    private TaskManager()
    {
    }

    public static TaskManager Instance => s_Instance ??= new TaskManager();

    /// <summary>Tasks or tiers complete and not yet claimed; none until the tasks arrive with the meta game.</summary>
    public int RedPointNum => 0;

    /// <summary>Test hook: forgets the instance.</summary>
    public static void ResetInstance() => s_Instance = null;

    /// <summary>On a new day the daily counters start again at 0 (written at once).</summary>
    public void NewDayInit(bool isNewDay)
    {
        if (!isNewDay) return;
        QZPlayerDataManager.Instance.RefreshData(QZDataResetType.EveryDay);
    }
}
