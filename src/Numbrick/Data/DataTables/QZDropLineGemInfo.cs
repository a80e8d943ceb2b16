namespace Numbrick.Data.DataTables;

/// <summary>Gem carriers created when the board moves down a given number of rows at a turn end.</summary>
public sealed class QZDropLineGemInfo : DataRowBase
{
    private const int GemValueCount = 2;

    /// <summary>Rows moved at a turn end for which this row applies.</summary>
    public int DropLine { get; private set; }

    /// <summary>How many bricks become gem carriers.</summary>
    public int RewardCount { get; private set; }

    /// <summary>The lowest and the highest gem count of one carrier: always exactly two values.</summary>
    public IReadOnlyList<int> Gem { get; private set; } = [0, 0];

    protected override void ReadColumns(IRowReader reader)
    {
        DropLine = reader.ReadInt(nameof(DropLine));
        RewardCount = reader.ReadInt(nameof(RewardCount));
        Gem = reader.ReadIntList(nameof(Gem), GemValueCount);
    }
}
