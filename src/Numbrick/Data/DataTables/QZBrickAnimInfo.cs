namespace Numbrick.Data.DataTables;

/// <summary>Effect scale per brick kind.</summary>
public sealed class QZBrickAnimInfo : DataRowBase
{
    /// <summary>Brick kind.</summary>
    public int TypeIndex { get; private set; }

    /// <summary>Effect scale in every mode but the cannon mode.</summary>
    public float LocalScale { get; private set; }

    /// <summary>Effect scale in the cannon mode.</summary>
    public float CannonScale { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        TypeIndex = reader.ReadInt(nameof(TypeIndex));
        LocalScale = reader.ReadFloat(nameof(LocalScale));
        CannonScale = reader.ReadFloat(nameof(CannonScale));
    }
}
