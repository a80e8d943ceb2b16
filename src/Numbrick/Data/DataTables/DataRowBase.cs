using Numbrick.Engine.Framework.DataTables;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Base of every data-table row. A row is created empty by its table's parser, filled once by
/// <see cref="ReadColumns"/> and read-only afterwards.
/// </summary>
public abstract class DataRowBase : IDataRow
{
    public int Id { get; private set; }

    /// <summary>Where the text form keeps this table's columns.</summary>
    internal virtual TextCellLayout TextLayout => TextCellLayout.Standard;

    internal void Read(IRowReader reader)
    {
        Id = reader.ReadId();
        ReadColumns(reader);
    }

    /// <summary>Reads every column after the id, in file order. This list is the table's only column description.</summary>
    protected abstract void ReadColumns(IRowReader reader);
}
