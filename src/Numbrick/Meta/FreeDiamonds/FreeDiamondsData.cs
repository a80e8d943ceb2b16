namespace Numbrick.Meta;

/// <summary>One saved online-time gem slot.</summary>
public sealed class FreeDiamondsData
{
    /// <summary>The slot's table row.</summary>
    public int Id { get; set; }

    /// <summary>A set flag stops the slot until the daily reset clears it.</summary>
    public bool IsCollect { get; set; }

    /// <summary>Seconds of play left before the slot can be collected; 0 or less means collectable.</summary>
    public int Time { get; set; }

    /// <summary>Collects made today.</summary>
    public int CollectCount { get; set; }
}
