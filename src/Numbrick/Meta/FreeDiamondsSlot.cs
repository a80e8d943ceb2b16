namespace Numbrick.Meta;

/// <summary>One online-time gem slot as the screens read it.</summary>
public sealed class FreeDiamondsSlot
{
    /// <summary>Whole seconds until the slot can be collected.</summary>
    public int RemainingSeconds { get; set; }

    public bool IsCollected { get; set; }
}
