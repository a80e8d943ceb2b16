using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.DataTables;

/// <summary>A table asset could not be loaded or parsed; the message names the table, row and cell where known.</summary>
public sealed class LoadDataTableFailureEventArgs : LoadDataTableEventArgs
{
    public override int Id => FrameworkEventId.LoadDataTableFailure;

    public string ErrorMessage { get; private set; } = "";

    public static LoadDataTableFailureEventArgs Create(IDataTable table, string assetName, string errorMessage, object? userData)
    {
        var args = Acquire<LoadDataTableFailureEventArgs>(table, assetName, userData);
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear()
    {
        base.Clear();
        ErrorMessage = "";
    }
}
