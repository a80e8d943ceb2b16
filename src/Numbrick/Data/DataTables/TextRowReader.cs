using System.Globalization;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Reads one line of a text table: cells split at tabs, double quotes trimmed from both ends of each cell
/// (inner quotes, such as the doubled quotes of a JSON cell, stay). Cell 0 is free for the editor, cell 1 is the id.
/// Numbers are read in the invariant culture whatever the machine's culture.
/// </summary>
internal sealed class TextRowReader : IRowReader
{
    private const int IdCell = 1;
    private const int RemarkCell = 2;
    private const int FirstColumnCell = 3;

    private string[] m_Cells = [];
    private TextCellLayout m_Layout;
    private int m_ColumnIndex;

    /// <summary>The id of the current row once read, for error messages.</summary>
    public int? Id { get; private set; }

    public void Reset(string line, TextCellLayout layout)
    {
        m_Cells = line.Split(DataTableExtension.DataSplitSeparators);
        for (int index = 0; index < m_Cells.Length; index++)
        {
            m_Cells[index] = m_Cells[index].Trim(DataTableExtension.DataTrimSeparators);
        }

        m_Layout = layout;
        m_ColumnIndex = 0;
        Id = null;
    }

    public int ReadId()
    {
        int id = ParseInt(IdCell, "Id");
        Id = id;
        return id;
    }

    public int ReadInt(string column) => ParseInt(NextCell(), column);

    public float ReadFloat(string column)
    {
        int cell = NextCell();
        string text = CellText(cell, column);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
        {
            throw Bad(cell, column, $"'{text}' is not a number.");
        }

        return value;
    }

    public string ReadString(string column)
    {
        int cell = NextCell();
        return CellText(cell, column);
    }

    public bool ReadBool(string column)
    {
        int cell = NextCell();
        string text = CellText(cell, column);
        if (!bool.TryParse(text, out bool value))
        {
            throw Bad(cell, column, $"'{text}' is not true or false.");
        }

        return value;
    }

    public int[] ReadIntList(string column, int count)
    {
        int cell = NextCell();
        string? problem = IntListCell.TryParse(CellText(cell, column), count, out int[] values);
        if (problem != null)
        {
            throw Bad(cell, column, problem);
        }

        return values;
    }

    private int NextCell()
    {
        int column = m_ColumnIndex++;
        if (m_Layout == TextCellLayout.FirstColumnInRemarkCell && column == 0)
        {
            return RemarkCell;
        }

        return FirstColumnCell + column;
    }

    private int ParseInt(int cell, string column)
    {
        string text = CellText(cell, column);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            throw Bad(cell, column, $"'{text}' is not an integer.");
        }

        return value;
    }

    private string CellText(int cell, string column)
    {
        if (cell >= m_Cells.Length)
        {
            throw Bad(cell, column, $"the cell is missing (the row has {m_Cells.Length} cells).");
        }

        return m_Cells[cell];
    }

    private static DataCellException Bad(int cell, string column, string problem) =>
        new($"cell {cell} '{column}': {problem}");
}
