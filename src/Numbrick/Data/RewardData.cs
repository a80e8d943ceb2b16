using Numbrick.Data.DataTables;

namespace Numbrick.Data;

/// <summary>One reward entry: an item-table id and a count, with the item row resolved after parsing.</summary>
public sealed class RewardData
{
    public int gid;

    public int nums;

    /// <summary>The item row of <see cref="gid"/>; null when the item table has no such row.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public QZItemInfo? ItemInfo { get; set; }
}
