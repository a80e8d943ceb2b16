using Numbrick.Core;
using Numbrick.Engine.Framework.DataTables;

namespace Numbrick.Data;

/// <summary>
/// Rows of the loaded data tables, by row class, from the registry's data-table component. A table that is not
/// loaded reads as empty (with a log line), so a manager started too early sees no rows rather than crashing.
/// </summary>
public static class GameTables
{
    /// <summary>The name of a row class's own table in the data-table component.</summary>
    public const string OwnTableName = "";

    /// <summary>Every row of the row class's table in file order; empty when the table is not loaded.</summary>
    public static IReadOnlyList<TRow> GetAll<TRow>() where TRow : class, IDataRow
    {
        DataTable<TRow>? table = GameEntryBase.DataTable?.GetDataTable<TRow>(OwnTableName);
        if (table is not null) return table.GetAllDataRows();

        QZDebug.LogWarning($"The data table of {typeof(TRow).Name} is not loaded.");
        return Array.Empty<TRow>();
    }

    /// <summary>The row with the id, or null.</summary>
    public static TRow? Get<TRow>(int id) where TRow : class, IDataRow
        => GameEntryBase.DataTable?.GetDataTable<TRow>(OwnTableName)?.GetDataRow(id);
}
