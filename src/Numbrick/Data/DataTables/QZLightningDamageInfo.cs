/*
 * Pairs two integers per row, read in file order.
 */
namespace Numbrick.Data.DataTables;

/// <summary>Lightning damage by brick hit points.</summary>
public sealed class QZLightningDamageInfo : DataRowBase
{
    public int HPLimit { get; private set; }

    public int Damage { get; private set; }

    /// <summary>
    /// In text form a cell such as 2.5, or an empty one, throws DataCellException.
    /// </summary>
    protected override void ReadColumns(IRowReader reader)
    {
        HPLimit = reader.ReadInt(nameof(HPLimit));
        Damage = reader.ReadInt(nameof(Damage));
    }
}
