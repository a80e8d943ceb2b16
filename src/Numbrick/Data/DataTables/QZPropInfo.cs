/*
 * Carries one prop's integers, its one float and its four texts, copied column by column from an
 * IRowReader into properties that only this class can set.
 */
namespace Numbrick.Data.DataTables;

/// <summary>A prop: its price, effect and presentation.</summary>
public sealed class QZPropInfo : DataRowBase
{
    public int GameId { get; private set; }

    /// <summary>Price in gems.</summary>
    public int Price { get; private set; }

    public float EffectTime { get; private set; }

    public int Damage { get; private set; }

    public string Title { get; private set; } = string.Empty;

    public string Desc { get; private set; } = string.Empty;

    /// <summary>Stage from which the prop is offered.</summary>
    public int StageId { get; private set; }

    /// <summary>Props owned at first start.</summary>
    public int InitCount { get; private set; }

    public string Icon { get; private set; } = string.Empty;

    public string Bg { get; private set; } = string.Empty;

    /// <summary>
    /// TextRowReader uses the names only in error messages; position picks the cell. Under the
    /// Standard layout GameId is cell 3 and Bg is cell 12, so a column inserted midway shifts all
    /// that follow.
    /// </summary>
    protected override void ReadColumns(IRowReader reader)
    {
        GameId = reader.ReadInt(nameof(GameId));
        Price = reader.ReadInt(nameof(Price));
        // The text form is parsed in the invariant culture, so one and a half is written 1.5, not
        // 1,5.
        EffectTime = reader.ReadFloat(nameof(EffectTime));
        Damage = reader.ReadInt(nameof(Damage));
        Title = reader.ReadString(nameof(Title));
        Desc = reader.ReadString(nameof(Desc));
        StageId = reader.ReadInt(nameof(StageId));
        InitCount = reader.ReadInt(nameof(InitCount));
        Icon = reader.ReadString(nameof(Icon));
        Bg = reader.ReadString(nameof(Bg));
    }
}
