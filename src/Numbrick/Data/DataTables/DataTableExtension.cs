namespace Numbrick.Data.DataTables;

/// <summary>Starts the load of a data table by name.</summary>
public static partial class DataTableExtension
{
    /// <summary>Cells of a text row are separated by tabs alone.</summary>
    public static readonly char[] DataSplitSeparators = ['\t'];

    /// <summary>Characters trimmed from both ends of every text cell.</summary>
    public static readonly char[] DataTrimSeparators = ['"'];

    public const int LoadPriority = 100;

    private const char NameSeparator = '_';

    /// <summary>
    /// Creates the table named <paramref name="dataTableName"/> and starts reading it from
    /// <paramref name="dataTableAssetName"/>. A name "Row_Table" creates a further table "Table" with the rows of "Row".
    /// The result always comes back through the loader's success or failure event: a name that maps to no row class
    /// is reported as a load failure rather than skipped, so whoever waits for the table hears of it.
    /// </summary>
    public static void LoadDataTable(IDataTableLoader loader, string dataTableName, string dataTableAssetName, object? userData)
    {
        if (string.IsNullOrEmpty(dataTableName))
        {
            loader.ReportLoadFailure(dataTableAssetName, "Data table name is empty.", userData);
            return;
        }

        string[] parts = dataTableName.Split(NameSeparator);
        if (parts.Length > 2)
        {
            loader.ReportLoadFailure(
                dataTableAssetName,
                $"Data table name '{dataTableName}' has more than two parts separated by '{NameSeparator}'.",
                userData);
            return;
        }

        if (!DataTableRegistry.TryGetEntry(parts[0], out DataTableEntry? entry))
        {
            loader.ReportLoadFailure(dataTableAssetName, $"Data table '{dataTableName}' has no row class '{parts[0]}'.", userData);
            return;
        }

        string? tableName = parts.Length == 2 ? parts[1] : null;
        entry.Load(loader, tableName, dataTableAssetName, LoadPriority, userData);
    }
}
