namespace Numbrick.Data.DataTables;

/// <summary>One row class as the table registry knows it: how to load its table and how to bake its text form.</summary>
public abstract class DataTableEntry
{
    /// <summary>Starts loading a table of this row class on <paramref name="loader"/>.</summary>
    public abstract void Load(IDataTableLoader loader, string? tableName, string assetName, int priority, object? userData);

    /// <summary>Converts a text table of this row class into the binary form, checking every row as loading would.</summary>
    public abstract bool TryConvertTextToBinary(string tableName, byte[] text, out byte[] binary, out string error);

    internal static DataTableEntry For<TRow>() where TRow : DataRowBase, new() => new DataTableEntryOf<TRow>();
}
