namespace Numbrick.Data.DataTables;

/// <summary>Ball damage by ball count; loaded with the other tables but read by nothing.</summary>
public sealed class QZBallDamageInfo : DataRowBase
{
    public int MaxCount { get; private set; }

    public int Count { get; private set; }

    public int Damage { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        MaxCount = reader.ReadInt(nameof(MaxCount));
        Count = reader.ReadInt(nameof(Count));
        Damage = reader.ReadInt(nameof(Damage));
    }
}
