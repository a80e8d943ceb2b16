namespace Numbrick.Engine.Framework.Resources;

/// <summary>
/// Maps asset names ("Assets/GameMain/...") to files under the assets root folder, refusing any name that could
/// reach outside it: rooted names, backslashes, drive colons, empty, "." and ".." segments.
/// </summary>
public static class AssetPath
{
    public const string Prefix = "Assets/";

    /// <summary>The full file path of <paramref name="assetName"/> under <paramref name="assetsRoot"/>, or false with the reason.</summary>
    public static bool TryResolve(string assetsRoot, string assetName, out string fullPath, out string error)
    {
        fullPath = "";
        if (string.IsNullOrEmpty(assetName))
        {
            error = "The asset name is empty.";
            return false;
        }

        if (!assetName.StartsWith(Prefix, StringComparison.Ordinal))
        {
            error = $"The asset name '{assetName}' does not start with '{Prefix}'.";
            return false;
        }

        string relative = assetName.Substring(Prefix.Length);
        if (relative.Length == 0 || relative.Contains('\\') || relative.Contains(':') || relative.Contains('\0'))
        {
            error = $"The asset name '{assetName}' is not a relative path of '/'-separated names.";
            return false;
        }

        foreach (string segment in relative.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                error = $"The asset name '{assetName}' has an empty, '.' or '..' segment.";
                return false;
            }
        }

        string root = Path.GetFullPath(assetsRoot);
        string candidate = Path.GetFullPath(Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar)));
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            error = $"The asset name '{assetName}' leads outside the assets folder.";
            return false;
        }

        fullPath = candidate;
        error = "";
        return true;
    }
}
