using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.DataTables;

/// <summary>A table asset was read. Pooled: read it inside the handler only.</summary>
public sealed class LoadDataTableSuccessEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.LoadDataTableSuccess;

    public string DataTableName { get; private set; } = "";

    public Type? DataRowType { get; private set; }

    public string AssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    public static LoadDataTableSuccessEventArgs Create(IDataTable table, string assetName, object? userData)
    {
        var args = ReferencePool.Acquire<LoadDataTableSuccessEventArgs>();
        args.DataTableName = table.Name;
        args.DataRowType = table.RowType;
        args.AssetName = assetName;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        DataTableName = "";
        DataRowType = null;
        AssetName = "";
        UserData = null;
    }
}
