namespace Numbrick.UI;

/// <summary>Checks names of capture files before they are joined to their folder.</summary>
public static class CaptureName
{
    /// <summary>True for a plain file name: not empty, no folder separators, no "..", no characters the file system refuses.</summary>
    public static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..", StringComparison.Ordinal)) return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !Path.IsPathRooted(name);
    }
}
