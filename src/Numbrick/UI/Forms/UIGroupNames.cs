namespace Numbrick.UI;

/// <summary>
/// The UI groups of the form table, lowest first, with their depths. A group's canvas order is its depth × 10000, so
/// every group stays below the confirm box (32000) and the wait overlay (32767).
/// </summary>
public static class UIGroupNames
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Second = "Second";

    /// <summary>Shows one form at a time.</summary>
    public const string Third = "Third";

    public const string Front = "Front";
    public const string Top = "Top";

    /// <summary>Group names and depths in drawing order (Background lowest).</summary>
    public static readonly (string Name, int Depth)[] All =
    [
        (Background, -2),
        (Default, -1),
        (Second, 0),
        (Third, 1),
        (Front, 2),
        (Top, 3),
    ];
}
