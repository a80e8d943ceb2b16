using System.Buffers.Binary;
using System.Text;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Writes rows in the binary table form: each row is its byte length as a 7-bit integer followed by its values.
/// Values go into the open row between <see cref="BeginRow"/> and <see cref="EndRow"/>.
/// </summary>
internal sealed class BinaryRowWriter
{
    private readonly MemoryStream m_Table = new();
    private readonly MemoryStream m_Row = new();

    public void BeginRow() => m_Row.SetLength(0);

    public void EndRow()
    {
        SevenBitInteger.Write(m_Table, (int)m_Row.Length);
        m_Row.Position = 0;
        m_Row.CopyTo(m_Table);
        m_Row.SetLength(0);
    }

    public void WriteInt(int value) => SevenBitInteger.Write(m_Row, value);

    public void WriteFloat(float value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(float)];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        m_Row.Write(bytes);
    }

    public void WriteString(string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        WriteInt(bytes.Length);
        m_Row.Write(bytes);
    }

    public void WriteBool(bool value) => m_Row.WriteByte(value ? (byte)1 : (byte)0);

    public byte[] ToArray() => m_Table.ToArray();
}
