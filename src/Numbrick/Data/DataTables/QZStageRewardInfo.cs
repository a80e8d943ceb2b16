namespace Numbrick.Data.DataTables;

/// <summary>The reward of a stage; the row id is the stage id.</summary>
public sealed class QZStageRewardInfo : DataRowBase
{
    /// <summary>Reward-list cell.</summary>
    public string Reward { get; private set; } = string.Empty;

    protected override void ReadColumns(IRowReader reader)
    {
        Reward = reader.ReadString(nameof(Reward));
    }
}
