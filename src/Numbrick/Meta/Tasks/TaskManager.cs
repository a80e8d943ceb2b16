using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>
/// The daily tasks (system type 1, saved under "DailyTaskData"): claimable once a day each once their counter
/// reaches the target; the red dot counts complete unclaimed ones. The views are sorted once, when they are built.
/// </summary>
public sealed class TaskManager : QZTaskSystemManager<TaskManager>
{
    // The retired daily task whose stored item an older save may still hold.
    private const int RetiredTaskId = 4;

    private TaskManager()
    {
    }

    public List<TaskItemData> TaskItemDatas { get; } = new();

    public int RedPointNum { get; private set; }

    /// <summary>The order of the task page's rows, shared with the achievements.</summary>
    public TaskBaseDataComparer TaskBaseDataComparer { get; } = new();

    public override void InitManager(int systemType, string dataKeyName)
    {
        base.InitManager(systemType, dataKeyName);
        QZPlayerDataManager.Instance.OnValueChange -= OnCounterChanged;
        QZPlayerDataManager.Instance.OnValueChange += OnCounterChanged;
        RemoveRetiredItem();
        BuildViews();
    }

    /// <summary>Claims a daily task, counts it among the claimed ones and re-counts the red dots.</summary>
    public override bool ReceiveTaskReward(int taskId)
    {
        if (!base.ReceiveTaskReward(taskId)) return false;
        QZPlayerDataManager.Instance.AddValue(5, 1);
        RefreshRedPoint();
        return true;
    }

    /// <summary>A new day zeroes the every-day counters and makes every-day tasks claimable again.</summary>
    public void NewDayInit(bool isNewDay)
    {
        if (!isNewDay) return;
        QZPlayerDataManager.Instance.RefreshData(QZDataResetType.EveryDay);
        ResetData(QZDataResetType.EveryDay);
        RefreshRedPoint();
    }

    /// <summary>The first view whose counter row has the data kind <paramref name="dataType"/>.</summary>
    public TaskItemData? GetTaskItemDataByPlayerDataId(int dataType)
    {
        for (int i = 0; i < TaskItemDatas.Count; i++)
            if (QZPlayerDataManager.Instance.GetInfoById(TaskItemDatas[i].PlayerDataId)?.DataType == dataType) return TaskItemDatas[i];
        return null;
    }

    public void RefreshRedPoint()
    {
        int count = 0;
        for (int i = 0; i < TaskItemDatas.Count; i++)
            if (TaskItemDatas[i].IsComplete && !TaskItemDatas[i].IsReceived) count++;
        RedPointNum = count;
        NotifyRedDots();
    }

    private void OnCounterChanged(int dataType) => RefreshRedPoint();

    // Walks from the last item down to the second; the removal reaches the store with the next save.
    private void RemoveRetiredItem()
    {
        List<QZTaskItemData> items = Data.taskItemDatas;
        for (int i = items.Count - 1; i >= 1; i--)
        {
            if (items[i].TaskId != RetiredTaskId) continue;
            items.RemoveAt(i);
            return;
        }
    }

    private void BuildViews()
    {
        TaskItemDatas.Clear();
        List<QZTaskItemData> items = Data.taskItemDatas;
        for (int i = 0; i < items.Count; i++)
        {
            QZTaskSystemInfo? info = GetTaskInfoById(items[i].TaskId);
            if (info is null)
            {
                // A stored task whose row left the table has nothing to show or count.
                QZDebug.LogWarning($"TaskManager: the stored daily task {items[i].TaskId} has no row; it is not listed.");
                continue;
            }
            TaskItemDatas.Add(new TaskItemData(items[i], info, ItemDataManager.Instance.GetRewards(info.Reward)));
        }
        TaskItemDatas.Sort(TaskBaseDataComparer);
        RefreshRedPoint();
    }
}
