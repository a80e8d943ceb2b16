namespace Numbrick.Engine.Framework.DataTables;

/// <summary>
/// Turns a table asset into rows. The data-table component stays format-agnostic: the game plugs in one parser
/// per row type that reads its text and binary forms.
/// </summary>
public interface IDataTableParser<TRow> where TRow : IDataRow
{
    /// <summary>
    /// Appends every row of <paramref name="asset"/> to <paramref name="rows"/> in file order.
    /// <paramref name="isBinary"/> tells the binary form from the text form (UTF-8).
    /// Answers false with an error that names the table, the row and the cell; rows already appended are discarded by the caller.
    /// </summary>
    bool TryParse(string tableName, byte[] asset, bool isBinary, List<TRow> rows, out string error);
}
