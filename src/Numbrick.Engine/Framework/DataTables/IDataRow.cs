namespace Numbrick.Engine.Framework.DataTables;

/// <summary>A row of a data table: read-only after loading, addressed by its id.</summary>
public interface IDataRow
{
    int Id { get; }
}
