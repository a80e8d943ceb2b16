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

    /// <summary>The icon's sprite name in the Home atlas, a picture of what the task counts ("" for an unknown type).</summary>
    public string GetIconPath() => TaskSystemInfo.TaskType switch
    {
        1 or 2 => "ui_icon_renwu02", // a brick: stages and cannon levels won
        3 => "ui_icon_renwu06", // a clock: the daily challenges
        4 => "ui_icon_renwu05", // play: games played
        5 => "ui_icon_renwu04", // a gem: the other daily tasks' gems claimed
        6 => "ui_icon_renwu01", // a star: stars won
        7 => "ui_icon_renwu07", // a bomb: props used
        8 => "ui_icon_renwu03", // a ball: ball skins owned
        _ => "",
    };
}
