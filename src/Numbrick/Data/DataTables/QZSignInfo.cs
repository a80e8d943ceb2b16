/*
 * Holds one sign-in reward as two integers followed by a reward text.
 */
namespace Numbrick.Data.DataTables;

/// <summary>A daily sign-in reward.</summary>
public sealed class QZSignInfo : DataRowBase
{
    public int Group { get; private set; }

    public int Day { get; private set; }

    /// <summary>Reward-list cell.</summary>
    public string Reward { get; private set; } = string.Empty;

    protected override void ReadColumns(IRowReader reader)
    {
        Group = reader.ReadInt(nameof(Group));
        Day = reader.ReadInt(nameof(Day));
        // Stored unparsed; TextRowReader trims double quotes only at the ends of the cell, so
        // inner ones survive.
        Reward = reader.ReadString(nameof(Reward));
    }
}
