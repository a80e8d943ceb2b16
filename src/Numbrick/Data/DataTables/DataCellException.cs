namespace Numbrick.Data.DataTables;

/// <summary>A cell that cannot be read. The message names the cell; the table parser adds the table and the row.</summary>
public sealed class DataCellException : Exception
{
    public DataCellException(string message)
        : base(message)
    {
    }
}
