namespace Numbrick.Meta;

/// <summary>Complete unclaimed tasks first, then incomplete ones, then received ones; each group by task type.</summary>
public sealed class TaskBaseDataComparer : IComparer<TaskBaseData>
{
    public int Compare(TaskBaseData? x, TaskBaseData? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        return Key(x).CompareTo(Key(y));
    }

    public static int Key(TaskBaseData task) =>
        (task.IsReceived ? 2000 : 0) + (task.IsComplete ? -1000 : 0) + task.TaskItemData.TaskType;
}
