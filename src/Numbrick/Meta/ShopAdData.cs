namespace Numbrick.Meta;

/// <summary>Rewarded advertisements watched toward one shop entry's unlock.</summary>
public sealed class ShopAdData
{
    public int WatchedCount { get; set; }

    public int Id { get; set; }
}
