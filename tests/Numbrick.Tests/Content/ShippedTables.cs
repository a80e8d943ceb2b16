/*
 * Loads one table by name into typed rows and fails the calling test with the parser's message if
 * it cannot be read.
 */
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Content;

/// <summary>Reads the shipped tables through the game's own parser, text or binary.</summary>
internal static class ShippedTables
{
    /// <summary>
    /// The flag picks folder, extension and parser mode together: ItemInfo comes from
    /// Txt/ItemInfo.txt or Bytes/ItemInfo.bytes.
    /// </summary>
    public static List<TRow> Load<TRow>(string name, bool binary = false) where TRow : DataRowBase, new()
    {
        string folder = binary ? "Bytes" : "Txt";
        string path = Path.Combine(RepoPaths.QResources, "DataTables", folder, name + (binary ? ".bytes" : ".txt"));
        var rows = new List<TRow>();
        bool ok = new DataTableParser<TRow>().TryParse(name, File.ReadAllBytes(path), binary, rows, out string error);
        Assert.True(ok, error);
        return rows;
    }
}
