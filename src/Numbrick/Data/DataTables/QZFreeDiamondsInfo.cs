/*
 * Holds three integers per row, filled from whichever IRowReader is passed in.
 */
namespace Numbrick.Data.DataTables;

/// <summary>A free-gem reward for time spent online.</summary>
public sealed class QZFreeDiamondsInfo : DataRowBase
{
    public int RewardCount { get; private set; }

    public int OnlineTime { get; private set; }

    public int CD { get; private set; }

    /// <summary>
    /// The calls follow file order; swapping two would still parse, with the values exchanged.
    /// </summary>
    protected override void ReadColumns(IRowReader reader)
    {
        RewardCount = reader.ReadInt(nameof(RewardCount));
        OnlineTime = reader.ReadInt(nameof(OnlineTime));
        CD = reader.ReadInt(nameof(CD));
    }
}
