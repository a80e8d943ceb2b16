using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>One reward entry: an item id, a count and the item's row (null when the id has none).</summary>
public sealed class RewardData
{
    public int gid;
    public int nums;

    [System.Text.Json.Serialization.JsonIgnore]
    public QZItemInfo? ItemInfo { get; set; }
}
