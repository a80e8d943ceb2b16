namespace Numbrick.Data.DataTables;

/// <summary>Bakes the text form of a table into its binary form, for the asset tool.</summary>
public static class DataTableTranscoder
{
    /// <summary>
    /// Converts the text table <paramref name="tableName"/>. Fails, with a message naming the table, the line and the
    /// cell, on exactly the input that loading the text form would reject.
    /// </summary>
    public static bool TryConvertTextToBinary(string tableName, byte[] text, out byte[] binary, out string error)
    {
        if (!DataTableRegistry.TryGetEntry(tableName, out DataTableEntry? entry))
        {
            binary = [];
            error = $"Data table '{tableName}' has no row class.";
            return false;
        }

        return entry.TryConvertTextToBinary(tableName, text, out binary, out error);
    }
}
