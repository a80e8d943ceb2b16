using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.DataTables;

/// <summary>A table asset could not be loaded or parsed; the message names the table, row and cell where known.</summary>
public sealed class LoadDataTableFailureEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.LoadDataTableFailure;

    public string DataTableName { get; private set; } = "";

    public Type? DataRowType { get; private set; }

    public string AssetName { get; private set; } = "";

    public string ErrorMessage { get; private set; } = "";

    public object? UserData { get; private set; }

    public static LoadDataTableFailureEventArgs Create(IDataTable table, string assetName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<LoadDataTableFailureEventArgs>();
        args.DataTableName = table.Name;
        args.DataRowType = table.RowType;
        args.AssetName = assetName;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        DataTableName = "";
        DataRowType = null;
        AssetName = "";
        ErrorMessage = "";
        UserData = null;
    }
}
