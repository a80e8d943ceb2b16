namespace Numbrick.Data.DataTables;

/// <summary>An entry of the reward wheel.</summary>
public sealed class QZSpinInfo : DataRowBase
{
    public int Group { get; private set; }

    /// <summary>Reward-list cell.</summary>
    public string Reward { get; private set; } = string.Empty;

    /// <summary>Draw weight.</summary>
    public float Weight { get; private set; }

    /// <summary>Seconds between free spins.</summary>
    public int CoolDown { get; private set; }

    /// <summary>The row shown in place of this entry.</summary>
    public int ReplaceId { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        Group = reader.ReadInt(nameof(Group));
        Reward = reader.ReadString(nameof(Reward));
        Weight = reader.ReadFloat(nameof(Weight));
        CoolDown = reader.ReadInt(nameof(CoolDown));
        ReplaceId = reader.ReadInt(nameof(ReplaceId));
    }
}
