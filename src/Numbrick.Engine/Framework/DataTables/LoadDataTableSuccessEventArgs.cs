using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.DataTables;

/// <summary>A table asset was read. Pooled: read it inside the handler only.</summary>
public sealed class LoadDataTableSuccessEventArgs : LoadDataTableEventArgs
{
    public override int Id => FrameworkEventId.LoadDataTableSuccess;

    public static LoadDataTableSuccessEventArgs Create(IDataTable table, string assetName, object? userData) =>
        Acquire<LoadDataTableSuccessEventArgs>(table, assetName, userData);
}
