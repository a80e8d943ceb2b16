namespace Numbrick.Core;

/// <summary>Rich-text colour tags.</summary>
public static class WrapColorUtility
{
    /// <summary>The text wrapped in a colour tag; <paramref name="color"/> is the hex text without '#'.</summary>
    public static string WrapColor(string str, string color) => QZString.Format("<color=#{0}>{1}</color>", color, str);
}
