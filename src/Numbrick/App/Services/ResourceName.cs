namespace Numbrick.App.Services;

/// <summary>
/// The check a downloaded resource's name passes before it is used as a local path: a relative path of
/// '/'-separated names, never rooted, never with "." or ".." parts, backslashes, drive colons or NULs.
/// </summary>
public static class ResourceName
{
    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name)) return false;
        if (name.Contains('\\') || name.Contains(':') || name.Contains('\0')) return false;

        foreach (string part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..") return false;
        }

        return true;
    }
}
