/*
 * Decodes one row at a time out of the whole table's byte array, moving a single cursor forward,
 * so cells must be read in the order they were written. DataTableParser calls Reset for each row
 * and then lets the row read its id and columns. A cell that cannot be read throws a
 * DataCellException naming the column, and the parser turns it into the table's error message.
 */
using System.Buffers.Binary;
using System.Text;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Reads one row of a binary table from its byte range: 7-bit integers, 4-byte little-endian floats,
/// length-prefixed UTF-8 strings and 1-byte booleans. Nothing is read beyond the row's range.
/// </summary>
internal sealed class BinaryRowReader : IRowReader
{
    private byte[] m_Data = [];
    private int m_Position;
    private int m_End;

    /// <summary>The id of the current row once read, for error messages.</summary>
    public int? Id { get; private set; }

    public void Reset(byte[] data, int start, int length)
    {
        m_Data = data;
        m_Position = start;
        // Exclusive end: the first byte after the row.
        m_End = start + length;
        // Cleared so that a failure in this row's id cell is not reported under the previous row's
        // id.
        Id = null;
    }

    public int ReadId()
    {
        int id = ReadInt("Id");
        Id = id;
        return id;
    }

    public int ReadInt(string column)
    {
        string? problem = SevenBitInteger.TryRead(m_Data, ref m_Position, m_End, out int value);
        if (problem != null)
        {
            throw Bad(column, problem);
        }

        return value;
    }

    public float ReadFloat(string column)
    {
        Require(column, sizeof(float), "a float");
        float value = BinaryPrimitives.ReadSingleLittleEndian(m_Data.AsSpan(m_Position, sizeof(float)));
        m_Position += sizeof(float);
        return value;
    }

    public string ReadString(string column)
    {
        int length = ReadInt(column);
        // Require would let a negative length through, since -1 is not greater than the bytes
        // left.
        if (length < 0)
        {
            throw Bad(column, $"the string length {length} is negative.");
        }

        Require(column, length, $"a string of {length} bytes");
        string value = Encoding.UTF8.GetString(m_Data, m_Position, length);
        m_Position += length;
        return value;
    }

    public bool ReadBool(string column)
    {
        Require(column, 1, "a boolean");
        return m_Data[m_Position++] != 0;
    }

    public int[] ReadIntList(string column, int count)
    {
        string? problem = IntListCell.TryParse(ReadString(column), count, out int[] values);
        if (problem != null)
        {
            throw Bad(column, problem);
        }

        return values;
    }

    private void Require(string column, int byteCount, string what)
    {
        // Subtracting keeps a huge length from overflowing, as m_Position + byteCount could.
        if (byteCount > m_End - m_Position)
        {
            throw Bad(column, $"{what} runs past the end of the row.");
        }
    }

    private static DataCellException Bad(string column, string problem) => new($"column '{column}': {problem}");
}
