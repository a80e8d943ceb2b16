using Numbrick.Data.DataTables;

namespace Numbrick.Bake.Commands;

/// <summary>
/// Bakes every data table's text form under DataTables/Txt into its binary form under DataTables/Bytes.
/// Table names come from the game's own list, so no outside input decides a path. A table that fails to convert
/// is reported and leaves its old binary file untouched; the exit code is then non-zero.
/// </summary>
public sealed class BakeTablesCommand : IBakeCommand
{
    public string Name => "tables";

    public int Run(BakeContext context)
    {
        string textFolder = context.PathOf("DataTables", "Txt");
        string bytesFolder = context.PathOf("DataTables", "Bytes");
        TextWriter output = Console.Out, errors = Console.Error;

        int failures = 0;
        foreach (string table in QZDataTableNameList.DataTableNames)
        {
            if (!BakeTable(table, textFolder, bytesFolder, output, errors))
            {
                failures++;
            }
        }

        output.WriteLine($"tables: {QZDataTableNameList.DataTableNames.Count - failures} baked, {failures} failed.");
        return failures == 0 ? 0 : 1;
    }

    private static bool BakeTable(string table, string textFolder, string bytesFolder, TextWriter output, TextWriter errors)
    {
        string textPath = Path.Combine(textFolder, table + ".txt");
        if (!File.Exists(textPath))
        {
            errors.WriteLine($"tables: {textPath} is missing.");
            return false;
        }

        if (!DataTableTranscoder.TryConvertTextToBinary(table, File.ReadAllBytes(textPath), out byte[] binary, out string error))
        {
            errors.WriteLine($"tables: {error}");
            return false;
        }

        string bytesPath = Path.Combine(bytesFolder, table + ".bytes");
        // Rewriting identical bytes would only touch the file's time; a second bake changes nothing.
        if (!File.Exists(bytesPath) || !File.ReadAllBytes(bytesPath).AsSpan().SequenceEqual(binary))
        {
            Directory.CreateDirectory(bytesFolder);
            File.WriteAllBytes(bytesPath, binary);
            output.WriteLine($"tables: wrote {bytesPath} ({binary.Length} bytes).");
        }

        return true;
    }
}
