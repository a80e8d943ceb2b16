namespace Numbrick.Meta;

/// <summary>The saved wheel state: when the next free spin is allowed and how many spins were made.</summary>
public sealed class SpinUserData
{
    /// <summary>Unix milliseconds from which the next free spin is allowed (the key keeps its saved spelling).</summary>
    public long CoolDwonTime;

    public int SpinCount;
}
