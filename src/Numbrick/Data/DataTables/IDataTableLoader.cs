using Numbrick.Engine.Framework.DataTables;

namespace Numbrick.Data.DataTables;

/// <summary>
/// What the table loader needs of the framework's data-table component. Both calls answer later through the
/// component's load-success and load-failure events, never inside the call.
/// </summary>
public interface IDataTableLoader
{
    /// <summary>
    /// Creates the table of <typeparamref name="TRow"/> (named <paramref name="tableName"/>, or the row class's own
    /// table when null) and starts reading <paramref name="assetName"/> with <paramref name="parser"/>.
    /// </summary>
    void LoadTable<TRow>(string? tableName, IDataTableParser<TRow> parser, string assetName, int priority, object? userData)
        where TRow : class, IDataRow;

    /// <summary>Raises the load-failure event for <paramref name="assetName"/> as a failed read would.</summary>
    void ReportLoadFailure(string assetName, string error, object? userData);
}
