/*
 * Gives daily tasks a concrete type for TaskManager's list; state and completion checks are
 * inherited.
 */
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>A daily task's view.</summary>
public sealed class TaskItemData : TaskBaseData
{
    public TaskItemData(QZTaskItemData item, QZTaskSystemInfo info, List<RewardData> rewards)
        : base(item, info, rewards)
    {
    }
}
