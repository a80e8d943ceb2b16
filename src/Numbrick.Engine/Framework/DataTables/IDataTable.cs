namespace Numbrick.Engine.Framework.DataTables;

/// <summary>The row-type-independent face of a <see cref="DataTable{TRow}"/>.</summary>
public interface IDataTable
{
    string Name { get; }

    Type RowType { get; }

    int Count { get; }
}
