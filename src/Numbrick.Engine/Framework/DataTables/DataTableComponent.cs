using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Engine.Framework.DataTables;

/// <summary>
/// The game's data tables, one per (row type, name). Reads go through the <see cref="ResourceComponent"/>; each
/// ends with a <see cref="LoadDataTableSuccessEventArgs"/> or <see cref="LoadDataTableFailureEventArgs"/> fired on
/// the event component (so handlers run on the frame after the asset arrived). No per-frame work of its own.
/// </summary>
public sealed class DataTableComponent : FrameworkComponent
{
    public const int DefaultPriority = 100;

    private readonly ResourceComponent m_Resources;
    private readonly EventComponent m_Events;
    private readonly Dictionary<(Type, string), IDataTable> m_Tables = new();
    private readonly LoadAssetCallbacks m_LoadCallbacks;

    public DataTableComponent(ResourceComponent resources, EventComponent events)
    {
        m_Resources = resources ?? throw new ArgumentNullException(nameof(resources));
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
        m_LoadCallbacks = new LoadAssetCallbacks(OnLoadSuccess, OnLoadFailure);
    }

    public int Count => m_Tables.Count;

    /// <summary>
    /// Creates an empty table; a second table of the same row type and name is a programming error and throws.
    /// <paramref name="title"/> is what messages call it (by default the name, or the row type's name when the name is empty).
    /// </summary>
    public DataTable<TRow> CreateDataTable<TRow>(string name, IDataTableParser<TRow> parser, string? title = null) where TRow : class, IDataRow
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parser);
        if (m_Tables.ContainsKey((typeof(TRow), name)))
            throw new InvalidOperationException($"Data table '{name}' of {typeof(TRow).Name} already exists.");

        var table = new DataTable<TRow>(this, name, parser, title);
        m_Tables.Add((typeof(TRow), name), table);
        return table;
    }

    public bool HasDataTable<TRow>(string name) where TRow : class, IDataRow => m_Tables.ContainsKey((typeof(TRow), name));

    public DataTable<TRow>? GetDataTable<TRow>(string name) where TRow : class, IDataRow
        => m_Tables.TryGetValue((typeof(TRow), name), out IDataTable? table) ? (DataTable<TRow>)table : null;

    public bool DestroyDataTable<TRow>(string name) where TRow : class, IDataRow => m_Tables.Remove((typeof(TRow), name));

    internal void ReadData<TRow>(DataTable<TRow> table, string assetName, int priority, object? userData) where TRow : class, IDataRow
    {
        ArgumentNullException.ThrowIfNull(assetName);
        m_Resources.LoadAsset(assetName, typeof(byte[]), priority, m_LoadCallbacks, new ReadRequest(table, userData));
    }

    public override void Shutdown() => m_Tables.Clear();

    private void OnLoadSuccess(string assetName, object asset, object? userData)
    {
        var request = (ReadRequest)userData!;
        if (!IsAlive(request.Table))
        {
            Log.Warning($"Data table '{request.Table.Title}' was destroyed before '{assetName}' arrived.");
            return;
        }

        if (request.Table.TryAddRows(assetName, (byte[])asset, out string error))
        {
            m_Events.Fire(this, LoadDataTableSuccessEventArgs.Create(request.Table, assetName, request.UserData));
            return;
        }

        Log.Error($"Can not read data table '{request.Table.Title}' from '{assetName}': {error}");
        m_Events.Fire(this, LoadDataTableFailureEventArgs.Create(request.Table, assetName, error, request.UserData));
    }

    private void OnLoadFailure(string assetName, string path, string errorMessage, object? userData)
    {
        var request = (ReadRequest)userData!;
        string message = $"Can not load data table '{request.Table.Title}' from '{path}' with error message '{errorMessage}'.";
        m_Events.Fire(this, LoadDataTableFailureEventArgs.Create(request.Table, assetName, message, request.UserData));
    }

    private bool IsAlive(IDataTable table)
        => m_Tables.TryGetValue((table.RowType, table.Name), out IDataTable? current) && ReferenceEquals(current, table);

    private sealed record ReadRequest(IReadableDataTable Table, object? UserData);
}
