namespace Numbrick.Meta;

/// <summary>The saved claim state of one task.</summary>
public sealed class QZTaskItemData
{
    public int TaskId;

    /// <summary>The row's task type when the item was made.</summary>
    public int TaskType;

    /// <summary>A <see cref="Meta.ReceiveStatus"/> value.</summary>
    public int ReceiveStatus;
}
