namespace Numbrick.Data.DataTables;

/// <summary>
/// Bakes a text row into the binary form: every value the row class reads from the text is written out as it is
/// read, so the binary column order is exactly the row class's own column list.
/// </summary>
internal sealed class TextToBinaryRowReader : IRowReader
{
    private readonly TextRowReader m_Text;
    private readonly BinaryRowWriter m_Writer;

    public TextToBinaryRowReader(TextRowReader text, BinaryRowWriter writer)
    {
        m_Text = text;
        m_Writer = writer;
    }

    public int ReadId()
    {
        int id = m_Text.ReadId();
        m_Writer.WriteInt(id);
        return id;
    }

    public int ReadInt(string column)
    {
        int value = m_Text.ReadInt(column);
        m_Writer.WriteInt(value);
        return value;
    }

    public float ReadFloat(string column)
    {
        float value = m_Text.ReadFloat(column);
        m_Writer.WriteFloat(value);
        return value;
    }

    public string ReadString(string column)
    {
        string value = m_Text.ReadString(column);
        m_Writer.WriteString(value);
        return value;
    }

    public bool ReadBool(string column)
    {
        bool value = m_Text.ReadBool(column);
        m_Writer.WriteBool(value);
        return value;
    }

    public int[] ReadIntList(string column, int count)
    {
        int[] values = m_Text.ReadIntList(column, count);
        m_Writer.WriteString(IntListCell.Format(values));
        return values;
    }
}
