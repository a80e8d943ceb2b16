using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>A task as the page shows it: the saved item (shared, so a claim changes what is saved), its row, its rewards.</summary>
public abstract class TaskBaseData
{
    protected TaskBaseData(QZTaskItemData item, QZTaskSystemInfo info, List<RewardData> rewards)
    {
        TaskItemData = item;
        TaskSystemInfo = info;
        PlayerDataId = info.PlayerDataId;
        TaskRewardDatas = rewards;
    }

    public int PlayerDataId { get; }

    public QZTaskItemData TaskItemData { get; }

    public QZTaskSystemInfo TaskSystemInfo { get; }

    public List<RewardData> TaskRewardDatas { get; }

    /// <summary>The counter the task measures, or null when its row names none.</summary>
    public QZPlayerData? QZPlayerData => QZPlayerDataManager.Instance.GetDataById(PlayerDataId);

    /// <summary>The counter reached the target; a task without a counter is never complete.</summary>
    public bool IsComplete => QZPlayerData is { } counter && counter.Value >= TaskSystemInfo.TaskTarget;

    public bool IsReceived => TaskItemData.ReceiveStatus == (int)ReceiveStatus.Received;

    /// <summary>The icon's sprite name in the Home atlas ("" for an unknown type).</summary>
    public string GetIconPath() => TaskSystemInfo.TaskType switch
    {
        1 => "ui_icon_renwu02",
        2 => "ui_icon_renwu05",
        3 => "ui_icon_renwu03",
        4 => "ui_icon_renwu04",
        5 => "ui_icon_renwu01",
        6 => "ui_icon_renwu06",
        7 => "ui_icon_renwu08",
        8 => "ui_icon_renwu07",
        _ => "",
    };
}
