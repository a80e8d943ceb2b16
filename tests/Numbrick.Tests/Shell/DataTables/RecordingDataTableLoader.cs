/*
 * Implements IDataTableLoader by appending each call to one of two lists, in call order, for tests
 * to inspect.
 */
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Shell.DataTables;

/// <summary>Records what the table loader asks of the data-table component.</summary>
internal sealed class RecordingDataTableLoader : IDataTableLoader
{
    public List<(Type RowType, string? TableName, string AssetName, int Priority, object? UserData)> Loads { get; } = [];

    public List<(string AssetName, string Error, object? UserData)> Failures { get; } = [];

    /// <summary>
    /// The row class exists only as a type argument, so typeof(TRow) keeps it for later checks. The
    /// parser is neither run nor stored.
    /// </summary>
    public void LoadTable<TRow>(string? tableName, IDataTableParser<TRow> parser, string assetName, int priority, object? userData)
        where TRow : class, IDataRow =>
        Loads.Add((typeof(TRow), tableName, assetName, priority, userData));

    public void ReportLoadFailure(string assetName, string error, object? userData) => Failures.Add((assetName, error, userData));
}
