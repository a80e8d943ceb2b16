namespace Numbrick.Data.DataTables;

/// <summary>A daily task or an achievement.</summary>
public sealed class QZTaskSystemInfo : DataRowBase
{
    /// <summary>Read from the remark cell of the text form.</summary>
    public int TaskType { get; private set; }

    /// <summary>The player-data counter the task watches.</summary>
    public int PlayerDataId { get; private set; }

    public int PoolType { get; private set; }

    /// <summary>Dictionary key of the task name.</summary>
    public string TaskNameKey { get; private set; } = string.Empty;

    /// <summary>Counter value that completes the task.</summary>
    public int TaskTarget { get; private set; }

    /// <summary>Reward-list cell.</summary>
    public string Reward { get; private set; } = string.Empty;

    /// <summary>1 daily task, otherwise achievement.</summary>
    public int SystemType { get; private set; }

    public int ResetType { get; private set; }

    public bool Double { get; private set; }

    public int EnergyReward { get; private set; }

    public int Popup { get; private set; }

    /// <summary>A saved task whose row is discarded is dropped.</summary>
    public bool Discard { get; private set; }

    internal override TextCellLayout TextLayout => TextCellLayout.FirstColumnInRemarkCell;

    protected override void ReadColumns(IRowReader reader)
    {
        TaskType = reader.ReadInt(nameof(TaskType));
        PlayerDataId = reader.ReadInt(nameof(PlayerDataId));
        PoolType = reader.ReadInt(nameof(PoolType));
        TaskNameKey = reader.ReadString(nameof(TaskNameKey));
        TaskTarget = reader.ReadInt(nameof(TaskTarget));
        Reward = reader.ReadString(nameof(Reward));
        SystemType = reader.ReadInt(nameof(SystemType));
        ResetType = reader.ReadInt(nameof(ResetType));
        Double = reader.ReadBool(nameof(Double));
        EnergyReward = reader.ReadInt(nameof(EnergyReward));
        Popup = reader.ReadInt(nameof(Popup));
        Discard = reader.ReadBool(nameof(Discard));
    }
}
