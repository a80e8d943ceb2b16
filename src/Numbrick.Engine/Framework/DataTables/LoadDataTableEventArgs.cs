/*
 * Holds what the success and failure events of a table load share; their Create methods fill a
 * pooled instance through Acquire, and Clear empties it again.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.DataTables;

/// <summary>What every table load event carries: which table, from which asset, and the caller's user data. Pooled.</summary>
public abstract class LoadDataTableEventArgs : GameEventArgs
{
    public string DataTableName { get; private set; } = "";

    /// <summary>
    /// Tables are keyed by row type and name together, and the name may be empty, so handlers need
    /// both.
    /// </summary>
    public Type? DataRowType { get; private set; }

    public string AssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    protected static T Acquire<T>(IDataTable table, string assetName, object? userData) where T : LoadDataTableEventArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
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
        // Otherwise an idle instance would keep the caller's object reachable.
        UserData = null;
    }
}
