using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.DataTables;

/// <summary>
/// The rows of one table, by id and in file order. Rows arrive through <see cref="ReadData"/>; a read adds all of
/// its rows or none of them.
/// </summary>
public sealed class DataTable<TRow> : IReadableDataTable where TRow : class, IDataRow
{
    private readonly DataTableComponent m_Owner;
    private readonly List<TRow> m_Rows = new();
    private readonly Dictionary<int, TRow> m_RowsById = new();

    internal DataTable(DataTableComponent owner, string name, IDataTableParser<TRow> parser, string? title)
    {
        m_Owner = owner;
        Name = name;
        Parser = parser;
        Title = !string.IsNullOrEmpty(title) ? title : name.Length > 0 ? name : typeof(TRow).Name;
    }

    public string Name { get; }

    /// <summary>What messages call the table: a row class's own table has an empty <see cref="Name"/>.</summary>
    public string Title { get; }

    public Type RowType => typeof(TRow);

    public int Count => m_Rows.Count;

    internal IDataTableParser<TRow> Parser { get; }

    /// <summary>
    /// Reads the table asset (".bytes" for the binary form, any other extension for UTF-8 text). The outcome is the
    /// data-table component's success or failure event, fired on a later frame.
    /// </summary>
    public void ReadData(string assetName, int priority = DataTableComponent.DefaultPriority, object? userData = null)
        => m_Owner.ReadData(this, assetName, priority, userData);

    public bool HasDataRow(int id) => m_RowsById.ContainsKey(id);

    /// <summary>The row with the id, or null.</summary>
    public TRow? GetDataRow(int id) => m_RowsById.TryGetValue(id, out TRow? row) ? row : null;

    /// <summary>Every row in file order. The list is the table's own; do not change it.</summary>
    public IReadOnlyList<TRow> GetAllDataRows() => m_Rows;

    /// <summary>Parses and adds the rows of one asset; false with an error (and nothing added) on any fault.</summary>
    bool IReadableDataTable.TryAddRows(string assetName, byte[] bytes, out string error)
    {
        bool isBinary = assetName.EndsWith(".bytes", StringComparison.OrdinalIgnoreCase);
        var parsed = new List<TRow>();
        try
        {
            if (!Parser.TryParse(Title, bytes, isBinary, parsed, out error)) return false;
        }
        catch (Exception exception)
        {
            error = $"Data table '{Title}': the parser failed: {exception.Message}";
            Log.Error(error + Environment.NewLine + exception);
            return false;
        }

        var seen = new HashSet<int>();
        for (int i = 0; i < parsed.Count; i++)
        {
            int id = parsed[i].Id;
            if (!seen.Add(id) || m_RowsById.ContainsKey(id))
            {
                error = $"Data table '{Title}': row {i + 1} repeats the id {id}.";
                return false;
            }
        }

        for (int i = 0; i < parsed.Count; i++)
        {
            m_Rows.Add(parsed[i]);
            m_RowsById.Add(parsed[i].Id, parsed[i]);
        }

        error = "";
        return true;
    }
}
