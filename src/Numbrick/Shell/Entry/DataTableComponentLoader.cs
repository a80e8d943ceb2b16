using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Shell.DataTables;

namespace Numbrick.Shell.Entry;

/// <summary>
/// Loads the game's tables on the framework's data-table component. A table loaded again (a retry after a failed
/// boot) replaces the earlier one, so a half-read table never stays behind.
/// </summary>
public sealed class DataTableComponentLoader : IDataTableLoader
{
    /// <summary>The name of a row class's own table, the one a plain table name creates.</summary>
    public const string DefaultTableName = "";

    private readonly DataTableComponent m_DataTables;
    private readonly EventComponent m_Events;

    public DataTableComponentLoader(DataTableComponent dataTables, EventComponent events)
    {
        m_DataTables = dataTables ?? throw new ArgumentNullException(nameof(dataTables));
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
    }

    public void LoadTable<TRow>(string? tableName, IDataTableParser<TRow> parser, string assetName, int priority, object? userData)
        where TRow : class, IDataRow
    {
        string name = tableName ?? DefaultTableName;
        if (m_DataTables.HasDataTable<TRow>(name)) m_DataTables.DestroyDataTable<TRow>(name);
        m_DataTables.CreateDataTable(name, parser).ReadData(assetName, priority, userData);
    }

    /// <summary>Fires the failure event on the next update, as a failed read would.</summary>
    public void ReportLoadFailure(string assetName, string error, object? userData)
        => m_Events.Fire(this, LoadDataTableFailureEventArgs.Create(new UnknownTable(assetName), assetName, error, userData));

    private sealed record UnknownTable(string Name) : IDataTable
    {
        public Type RowType => typeof(object);

        public int Count => 0;
    }
}
