/*
 * Turns the bytes of a table into rows, or a text table into its binary form, through one column
 * description: the row class reads itself from whichever IRowReader it is given. Loading picks the
 * text or binary path by a flag, while conversion runs the text path with a writer in place of a
 * row list. Each call makes its own readers and id map, so nothing carries over between tables.
 * Bad cells arrive as DataCellException and leave as an error text with a false result.
 */
using Numbrick.Engine.Framework.DataTables;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Reads a whole table of <typeparamref name="TRow"/> from either file form. Text rows skip "#" comment lines
/// anywhere; binary rows are length-prefixed and the next row always starts right after the stated length.
/// The first bad row, or a second row with an id already used, fails the table with a message naming the
/// table, the row and the cell.
/// </summary>
public sealed class DataTableParser<TRow> : IDataTableParser<TRow> where TRow : DataRowBase, new()
{
    private const char CommentMark = '#';

    /// <summary>
    /// On false, the list may still hold the rows read before the bad one, so the caller must not
    /// take it as a whole table.
    /// </summary>
    public bool TryParse(string tableName, byte[] asset, bool isBinary, List<TRow> rows, out string error)
    {
        return isBinary
            ? TryParseBinary(tableName, asset, rows, out error)
            : TryReadText(tableName, asset, rows, null, out error);
    }

    /// <summary>Converts a text table to the binary form, checking every row as loading would.</summary>
    internal bool TryConvertTextToBinary(string tableName, byte[] text, out byte[] binary, out string error)
    {
        var writer = new BinaryRowWriter();
        bool converted = TryReadText(tableName, text, null, writer, out error);
        // A failed conversion gives an empty array, never the rows written so far.
        binary = converted ? writer.ToArray() : [];
        return converted;
    }

    private static bool TryReadText(string tableName, byte[] asset, List<TRow>? rows, BinaryRowWriter? writer, out string error)
    {
        var lines = new TextTableLines(asset);
        var text = new TextRowReader();
        // When converting, the row reads through a wrapper around the same text reader, so
        // resetting the text reader below serves both cases.
        IRowReader reader = writer == null ? text : new TextToBinaryRowReader(text, writer);
        var firstLineOfId = new Dictionary<int, int>();
        while (lines.TryReadLine(out int lineNumber, out string line))
        {
            if (line.Length > 0 && line[0] == CommentMark)
            {
                continue;
            }

            // An empty line fails the table instead of being skipped; only comment lines may stand
            // between rows.
            if (line.Length == 0)
            {
                error = $"Data table '{tableName}', line {lineNumber}: the line is empty.";
                return false;
            }

            var row = new TRow();
            // The layout comes from the row object, so the row has to exist before the line can be
            // set up for reading.
            text.Reset(line, row.TextLayout);
            writer?.BeginRow();
            try
            {
                row.Read(reader);
            }
            catch (DataCellException exception)
            {
                error = $"Data table '{tableName}', line {lineNumber}{IdNote(text.Id)}, {exception.Message}";
                return false;
            }

            writer?.EndRow();
            // Ids are checked after reading because the id is known only then. The map keeps the
            // first line of each id, so the message can name both places.
            if (!firstLineOfId.TryAdd(row.Id, lineNumber))
            {
                error = $"Data table '{tableName}', line {lineNumber}: id {row.Id} is already used on line {firstLineOfId[row.Id]}.";
                return false;
            }

            rows?.Add(row);
        }

        error = string.Empty;
        return true;
    }

    private static bool TryParseBinary(string tableName, byte[] asset, List<TRow> rows, out string error)
    {
        var reader = new BinaryRowReader();
        var firstRowOfId = new Dictionary<int, int>();
        int position = 0;
        int rowNumber = 0;
        while (position < asset.Length)
        {
            rowNumber++;
            // Kept because reading the length moves position, and errors should point at the start
            // of the row.
            int rowStart = position;
            string? problem = SevenBitInteger.TryRead(asset, ref position, asset.Length, out int length);
            if (problem == null && length < 0)
            {
                problem = $"the row length {length} is negative.";
            }
            else if (problem == null && length > asset.Length - position)
            {
                // With 100 bytes in all, position 98 and a length of 5, only 2 bytes are left and
                // the row is refused.
                problem = $"the row length {length} runs past the end of the data ({asset.Length - position} bytes left).";
            }

            if (problem != null)
            {
                error = $"Data table '{tableName}', row {rowNumber} at byte {rowStart}: {problem}";
                return false;
            }

            var row = new TRow();
            reader.Reset(asset, position, length);
            try
            {
                row.Read(reader);
            }
            catch (DataCellException exception)
            {
                error = $"Data table '{tableName}', row {rowNumber} at byte {rowStart}{IdNote(reader.Id)}, {exception.Message}";
                return false;
            }

            if (!firstRowOfId.TryAdd(row.Id, rowNumber))
            {
                error = $"Data table '{tableName}', row {rowNumber} at byte {rowStart}: id {row.Id} is already used by row {firstRowOfId[row.Id]}.";
                return false;
            }

            rows.Add(row);
            // Moves by the stated length, not by what the row consumed, so bytes after the last
            // column read are skipped. From position 1 with length 10, the next row's length is
            // read at 11.
            position += length;
        }

        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Empty when the id cell itself could not be read, as there is no id to show.
    /// </summary>
    private static string IdNote(int? id) => id.HasValue ? $" (id {id.Value})" : string.Empty;
}
