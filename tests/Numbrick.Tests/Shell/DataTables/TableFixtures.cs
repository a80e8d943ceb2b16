/*
 * Builds table assets in memory and runs them through DataTableParser for the other data-table
 * tests. Row and Text make the input; Parse, ParseError and Bake call the parser and assert the
 * expected outcome themselves, so callers get only rows, an error or bytes.
 */
using System.Text;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Shell.DataTables;

/// <summary>Small table files built in memory.</summary>
internal static class TableFixtures
{
    /// <summary>
    /// Joins without a trailing line break. An empty string among the lines becomes an empty line,
    /// which the parser rejects.
    /// </summary>
    public static byte[] Text(params string[] lines) => Encoding.UTF8.GetBytes(string.Join("\n", lines));

    /// <summary>A text row: cell 0 empty, then the id, a remark and the given cells, tab-separated.</summary>
    public static string Row(int id, params string[] cells) => "\t" + id + "\tremark\t" + string.Join("\t", cells);

    public static List<TRow> ParseText<TRow>(params string[] lines) where TRow : DataRowBase, new() =>
        Parse<TRow>(Text(lines), isBinary: false);

    public static List<TRow> Parse<TRow>(byte[] asset, bool isBinary) where TRow : DataRowBase, new()
    {
        var rows = new List<TRow>();
        bool parsed = new DataTableParser<TRow>().TryParse("Fixture", asset, isBinary, rows, out string error);
        // The parser's error doubles as the assertion message, so a failing test shows the cause.
        Assert.True(parsed, error);
        return rows;
    }

    /// <summary>
    /// The reverse of Parse: it demands a failure and returns the error. If the table parses after
    /// all, the assertion reports how many rows came out.
    /// </summary>
    public static string ParseError<TRow>(byte[] asset, bool isBinary) where TRow : DataRowBase, new()
    {
        var rows = new List<TRow>();
        bool parsed = new DataTableParser<TRow>().TryParse("Fixture", asset, isBinary, rows, out string error);
        Assert.False(parsed, $"The table parsed with {rows.Count} rows.");
        return error;
    }

    /// <summary>
    /// Takes text lines, not rows, so the input must first pass the text parser; a bad cell fails
    /// the calling test here.
    /// </summary>
    public static byte[] Bake<TRow>(params string[] lines) where TRow : DataRowBase, new()
    {
        bool baked = new DataTableParser<TRow>().TryConvertTextToBinary("Fixture", Text(lines), out byte[] binary, out string error);
        Assert.True(baked, error);
        return binary;
    }
}
