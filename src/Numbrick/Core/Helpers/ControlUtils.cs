namespace Numbrick.Core;

/// <summary>Small control-flow conveniences.</summary>
public static class ControlUtils
{
    /// <summary>The non-empty parts of a comma-separated text, as a new list.</summary>
    public static List<string> GetStrList(string? data)
        => string.IsNullOrEmpty(data) ? new List<string>() : new List<string>(data.Split(',', StringSplitOptions.RemoveEmptyEntries));

    public static void BoolCallback(bool flag, Action trueCallback, Action falseCallback)
    {
        if (flag) trueCallback();
        else falseCallback();
    }
}
