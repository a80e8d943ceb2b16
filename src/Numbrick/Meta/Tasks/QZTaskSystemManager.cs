using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>
/// Base of the two task systems: the rows of one system type, the saved list of claim states under one settings key,
/// and the claim. Usable only after <see cref="InitManager"/>.
/// </summary>
public abstract class QZTaskSystemManager<T> : QZInstance<T>, QZTaskSystemInterface where T : QZTaskSystemManager<T>
{
    public QZTaskSystemData Data { get; protected set; } = new();

    public IReadOnlyList<QZTaskSystemInfo> QZTaskSystemInfos { get; private set; } = Array.Empty<QZTaskSystemInfo>();

    public string DataKeyName { get; private set; } = "";

    /// <summary>The system type (1 daily tasks, 2 achievements); 0 before <see cref="InitManager"/>.</summary>
    public int SystemType { get; private set; }

    /// <summary>
    /// Reads the rows of <paramref name="systemType"/> and the saved list; every row without an item gets a new one at
    /// the end (so rows added to the table reach old saves), and the list is saved.
    /// </summary>
    public virtual void InitManager(int systemType, string dataKeyName)
    {
        SystemType = systemType;
        DataKeyName = dataKeyName;
        var rows = new List<QZTaskSystemInfo>();
        IReadOnlyList<QZTaskSystemInfo> all = GameTables.GetAll<QZTaskSystemInfo>();
        for (int i = 0; i < all.Count; i++)
            if (all[i].SystemType == systemType) rows.Add(all[i]);
        QZTaskSystemInfos = rows;

        Data = CommonDataManager.Instance.GetCustomData<QZTaskSystemData>(dataKeyName) ?? new QZTaskSystemData();
        Data.taskItemDatas ??= new List<QZTaskItemData>();
        Data.taskItemDatas.RemoveAll(static item => item is null);
        var repair = new RecordRepair(dataKeyName);
        for (int i = 0; i < Data.taskItemDatas.Count; i++)
        {
            QZTaskItemData item = Data.taskItemDatas[i];
            item.ReceiveStatus = repair.Clamp($"taskItemDatas[{i}].ReceiveStatus", item.ReceiveStatus, (int)ReceiveStatus.NoReceive, (int)ReceiveStatus.Received);
        }

        repair.Finish();
        var known = new HashSet<int>();
        for (int i = 0; i < Data.taskItemDatas.Count; i++) known.Add(Data.taskItemDatas[i].TaskId);
        for (int i = 0; i < rows.Count; i++)
            if (known.Add(rows[i].Id)) Data.taskItemDatas.Add(CreateNewTaskItemData(rows[i]));
        SaveTaskData();
    }

    public virtual QZTaskSystemInfo? GetTaskInfoById(int taskId)
    {
        IReadOnlyList<QZTaskSystemInfo> rows = QZTaskSystemInfos;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Id == taskId) return rows[i];
        return null;
    }

    /// <summary>Every item whose row resets with <paramref name="resetType"/> can be claimed again; saved.</summary>
    public virtual void ResetData(QZDataResetType resetType)
    {
        List<QZTaskItemData> items = Data.taskItemDatas;
        for (int i = 0; i < items.Count; i++)
        {
            QZTaskSystemInfo? info = GetTaskInfoById(items[i].TaskId);
            if (info != null && info.ResetType == (int)resetType) items[i].ReceiveStatus = (int)ReceiveStatus.NoReceive;
        }
        SaveTaskData();
    }

    /// <summary>
    /// Marks a complete, unclaimed task received and saves. A task that is unknown, already received or not complete
    /// is refused: nothing changes and the answer is false.
    /// </summary>
    public virtual bool ReceiveTaskReward(int taskId)
    {
        QZTaskItemData? item = FindItem(taskId);
        QZTaskSystemInfo? info = GetTaskInfoById(taskId);
        if (item is null || info is null)
        {
            QZDebug.LogWarning($"{GetType().Name}: a claim of the unknown task {taskId} is refused.");
            return false;
        }
        if (item.ReceiveStatus == (int)ReceiveStatus.Received)
        {
            QZDebug.LogWarning($"{GetType().Name}: task {taskId} is claimed already; the claim is refused.");
            return false;
        }
        QZPlayerData? counter = QZPlayerDataManager.Instance.GetDataById(info.PlayerDataId);
        if (counter is null || counter.Value < info.TaskTarget)
        {
            QZDebug.LogWarning($"{GetType().Name}: task {taskId} is not complete; the claim is refused.");
            return false;
        }

        item.ReceiveStatus = (int)ReceiveStatus.Received;
        SaveTaskData();
        return true;
    }

    public QZTaskItemData CreateNewTaskItemData(QZTaskSystemInfo info) =>
        new() { TaskId = info.Id, TaskType = info.TaskType, ReceiveStatus = (int)ReceiveStatus.NoReceive };

    public void SaveTaskData() => CommonDataManager.Instance.SaveCustomData(DataKeyName, Data);

    protected QZTaskItemData? FindItem(int taskId)
    {
        List<QZTaskItemData> items = Data.taskItemDatas;
        for (int i = 0; i < items.Count; i++)
            if (items[i].TaskId == taskId) return items[i];
        return null;
    }

    /// <summary>Fires the red-dot redraw for the home screen, the tasks page and the result screen.</summary>
    protected void NotifyRedDots() => MetaServices.Fire(this, UIChangeEventType.RefreshTaskRedDotUI);
}
