using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Data.DataTables;

/// <summary>
/// The table loader over the framework's data-table component. A row class's own table is named
/// <see cref="GameTables.OwnTableName"/>; the results arrive as the component's load events.
/// </summary>
public sealed class DataTableComponentLoader : IDataTableLoader
{
    private readonly DataTableComponent m_Tables;
    private readonly EventComponent m_Events;

    public DataTableComponentLoader(DataTableComponent tables, EventComponent events)
    {
        m_Tables = tables ?? throw new ArgumentNullException(nameof(tables));
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
    }

    public void LoadTable<TRow>(string? tableName, IDataTableParser<TRow> parser, string assetName, int priority, object? userData)
        where TRow : class, IDataRow
    {
        string name = tableName ?? GameTables.OwnTableName;
        DataTable<TRow> table = m_Tables.GetDataTable<TRow>(name) ?? m_Tables.CreateDataTable(name, parser, tableName ?? OwnTableTitle(typeof(TRow)));
        table.ReadData(assetName, priority, userData);
    }

    public void ReportLoadFailure(string assetName, string error, object? userData)
        => m_Events.Fire(this, LoadDataTableFailureEventArgs.Create(new UnnamedTable(assetName), assetName, error, userData));

    /// <summary>A row class's own table is called by the table name the row class stands for ("PropInfo" for QZPropInfo).</summary>
    private static string OwnTableTitle(Type rowType)
        => rowType.Name.StartsWith(DataTableRegistry.RowClassPrefix, StringComparison.Ordinal) ? rowType.Name[DataTableRegistry.RowClassPrefix.Length..] : rowType.Name;

    /// <summary>Stands for a table that could not be made (its row class is unknown) in a failure event.</summary>
    private sealed class UnnamedTable(string name) : IDataTable
    {
        public string Name { get; } = name;

        public Type RowType => typeof(void);

        public int Count => 0;
    }
}
