namespace Numbrick.Meta;

/// <summary>The saved stamina: the count and the start of the running regeneration period.</summary>
public sealed class StaminaNumData
{
    /// <summary>Current stamina; refills may take it above the maximum.</summary>
    public int StaminaNum { get; set; }

    /// <summary>Unix milliseconds at which the running period began; -1 while full, 0 in a record that never had a period.</summary>
    public long OffLineStaminaTime { get; set; }
}
