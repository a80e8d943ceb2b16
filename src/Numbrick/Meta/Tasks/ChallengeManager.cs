/*
 * Turns the flat list of saved achievement items into views grouped by line, and keeps the count
 * of claimable tiers behind the red dot. Starting prunes the saved items and builds the views; a
 * successful claim rebuilds them, while a counter change only recounts. Both paths end in
 * RefreshRedPoint. The grouping relies on items of one task type standing next to each other in
 * the saved list.
 */
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>
/// The achievements (system type 2, saved under "ChallengeData"): lines of tiers, a line being a run of saved items
/// of one task type. Each line shows its first unclaimed tier, or its last tier as received once all are claimed.
/// </summary>
public sealed class ChallengeManager : QZTaskSystemManager<ChallengeManager>
{
    private ChallengeManager()
    {
    }

    /// <summary>
    /// Each rebuild clears and refills this same list with new objects, so a view held from before
    /// a claim is no longer in it.
    /// </summary>
    public List<ChallengeItemData> ChallengeItemDatas { get; } = new();

    public int RedPointNum { get; private set; }

    public override void InitManager(int systemType, string dataKeyName)
    {
        base.InitManager(systemType, dataKeyName);
        // Removing the handler first keeps a single subscription when this method runs again.
        QZPlayerDataManager.Instance.OnValueChange -= OnCounterChanged;
        QZPlayerDataManager.Instance.OnValueChange += OnCounterChanged;
        // Items of removed or retired rows leave the list; the next save stores that.
        List<QZTaskItemData> items = Data.taskItemDatas;
        // Runs backwards so that RemoveAt shifts only items already checked.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            QZTaskSystemInfo? info = GetTaskInfoById(items[i].TaskId);
            if (info is null || info.Discard) items.RemoveAt(i);
        }
        BuildViews();
    }

    /// <summary>Claims the shown tier and moves its line on.</summary>
    public override bool ReceiveTaskReward(int taskId)
    {
        if (!base.ReceiveTaskReward(taskId)) return false;
        BuildViews();
        return true;
    }

    /// <summary>
    /// Compares the DataType of the row found through each view's PlayerDataId, not that id itself;
    /// the first match in sorted order wins, null when none matches.
    /// </summary>
    public ChallengeItemData? GetChallengeItemDataByPlayerDataId(int dataType)
    {
        for (int i = 0; i < ChallengeItemDatas.Count; i++)
            if (QZPlayerDataManager.Instance.GetInfoById(ChallengeItemDatas[i].PlayerDataId)?.DataType == dataType) return ChallengeItemDatas[i];
        return null;
    }

    public void RefreshRedPoint()
    {
        int count = 0;
        for (int i = 0; i < ChallengeItemDatas.Count; i++)
            if (ChallengeItemDatas[i].IsComplete && !ChallengeItemDatas[i].IsReceived) count++;
        RedPointNum = count;
        NotifyRedDots();
    }

    private void OnCounterChanged(int dataType) => RefreshRedPoint();

    /// <summary>
    /// With three tiers of one type and only the first claimed, the first item raises tier to 2,
    /// the second becomes the view with TaskLevel 2, and the third is skipped because its line has
    /// a view; MaxLevel is then 3.
    /// </summary>
    private void BuildViews()
    {
        ChallengeItemDatas.Clear();
        List<QZTaskItemData> items = Data.taskItemDatas;
        int lineType = 0;
        int tier = 0;
        for (int i = 0; i < items.Count; i++)
        {
            QZTaskItemData item = items[i];
            if (item.TaskType != lineType)
            {
                lineType = item.TaskType;
                tier = 1;
            }

            if (item.ReceiveStatus == (int)ReceiveStatus.Received)
            {
                // A claimed tier is passed over only while its line continues; the last one falls
                // through and is shown as received.
                if (i + 1 < items.Count && items[i + 1].TaskType == lineType)
                {
                    tier++;
                    continue;
                }
            }
            else if (HasView(lineType))
            {
                continue;
            }

            QZTaskSystemInfo? info = GetTaskInfoById(item.TaskId);
            if (info is null) continue;
            ChallengeItemDatas.Add(new ChallengeItemData(item, info, ItemDataManager.Instance.GetRewards(info.Reward)) { TaskLevel = tier });
        }

        for (int i = 0; i < ChallengeItemDatas.Count; i++) ChallengeItemDatas[i].MaxLevel = CountOfType(ChallengeItemDatas[i].TaskItemData.TaskType);
        ChallengeItemDatas.Sort(TaskManager.Instance.TaskBaseDataComparer);
        RefreshRedPoint();
    }

    private bool HasView(int taskType)
    {
        for (int i = 0; i < ChallengeItemDatas.Count; i++)
            if (ChallengeItemDatas[i].TaskItemData.TaskType == taskType) return true;
        return false;
    }

    private int CountOfType(int taskType)
    {
        int count = 0;
        List<QZTaskItemData> items = Data.taskItemDatas;
        for (int i = 0; i < items.Count; i++)
            if (items[i].TaskType == taskType) count++;
        return count;
    }
}
