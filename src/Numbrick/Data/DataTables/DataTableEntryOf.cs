/*
 * Binds the generic parser to one row class, so a table can be loaded or converted through the
 * non-generic DataTableEntry. Both calls share one parser, which keeps no state between tables.
 */
namespace Numbrick.Data.DataTables;

/// <summary>The registry entry of the row class <typeparamref name="TRow"/>.</summary>
internal sealed class DataTableEntryOf<TRow> : DataTableEntry where TRow : DataRowBase, new()
{
    private readonly DataTableParser<TRow> m_Parser = new();

    public override void Load(IDataTableLoader loader, string? tableName, string assetName, int priority, object? userData) =>
        loader.LoadTable(tableName, m_Parser, assetName, priority, userData);

    public override bool TryConvertTextToBinary(string tableName, byte[] text, out byte[] binary, out string error) =>
        m_Parser.TryConvertTextToBinary(tableName, text, out binary, out error);
}
