namespace Numbrick.Data.DataTables;

/// <summary>
/// The one way a row class reads its columns. The same column sequence is replayed against the text form, the
/// binary form and the text-to-binary bake, so the two file forms cannot drift apart.
/// A bad or missing value throws <see cref="DataCellException"/>; the table parser turns it into a load failure.
/// </summary>
public interface IRowReader
{
    /// <summary>Reads the row id; always the first read of a row.</summary>
    int ReadId();

    int ReadInt(string column);

    float ReadFloat(string column);

    string ReadString(string column);

    bool ReadBool(string column);

    /// <summary>Reads a list of integers separated by "," or "|" that must hold exactly <paramref name="count"/> values.</summary>
    int[] ReadIntList(string column, int count);
}
