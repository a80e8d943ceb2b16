namespace Numbrick.Data;

/// <summary>When a counter goes back to 0.</summary>
public enum QZDataResetType
{
    Never = 0,
    EveryDay = 1,
}
