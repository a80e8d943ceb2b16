namespace Numbrick.Engine.Framework.DataTables;

/// <summary>How the component hands an arrived asset to a table without knowing its row type.</summary>
internal interface IReadableDataTable : IDataTable
{
    string Title { get; }

    bool TryAddRows(string assetName, byte[] bytes, out string error);
}
