using System.Globalization;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

/// <summary>
/// Puts the numbers of one stored record back into the ranges the game itself produces, as the record is loaded:
/// a value outside its range takes the nearest end of it, with one log line naming the record, the field and both
/// values (after <see cref="MaxLines"/> lines the rest are counted in one line by <see cref="Finish"/>).
/// </summary>
public sealed class RecordRepair
{
    public const int MaxLines = 20;

    private readonly string m_Record;

    public RecordRepair(string record) => m_Record = record ?? throw new ArgumentNullException(nameof(record));

    /// <summary>Values put back so far.</summary>
    public int Count { get; private set; }

    public int Clamp(string field, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int repaired = value < min ? min : max;
        Note(field, value, repaired, value < min);
        return repaired;
    }

    public long Clamp(string field, long value, long min, long max)
    {
        if (value >= min && value <= max) return value;
        long repaired = value < min ? min : max;
        Note(field, value, repaired, value < min);
        return repaired;
    }

    /// <summary>At least 0.</summary>
    public int NotNegative(string field, int value) => Clamp(field, value, 0, int.MaxValue);

    /// <summary>Logs how many values were put back beyond the lines already written.</summary>
    public void Finish()
    {
        if (Count > MaxLines)
            Log.Warning($"The stored \"{m_Record}\" had {Count - MaxLines} more values out of range; each was read as the nearest end of its range.");
    }

    private void Note(string field, long value, long repaired, bool below)
    {
        Count++;
        if (Count > MaxLines) return;
        string side = below ? "below" : "above";
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"The stored \"{m_Record}\" holds {field} = {value}, {side} what the game can reach; it is read as {repaired}."));
    }
}
