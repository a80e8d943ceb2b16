namespace Numbrick.Meta;

/// <summary>The end of one shop entry's latest timed try, in Unix milliseconds; 0 when never tried.</summary>
public sealed class ShopTryData
{
    public int Id { get; set; }

    public long TryTime { get; set; }
}
