namespace Numbrick.Desktop;

/// <summary>
/// Maps the game's asset paths ("Assets/GameMain/...") to files in the shipped asset tree, refusing any path that
/// would leave the tree.
/// </summary>
internal sealed class AssetPathResolver
{
    private const string AssetPrefix = "Assets/";

    private readonly string m_Root;

    public AssetPathResolver(string assetsRoot)
    {
        m_Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsRoot)) + Path.DirectorySeparatorChar;
    }

    /// <summary>The full file path, or null for an empty, rooted or escaping path.</summary>
    public string? Resolve(string assetPath)
    {
        var relative = assetPath.StartsWith(AssetPrefix, StringComparison.OrdinalIgnoreCase) ? assetPath[AssetPrefix.Length..] : assetPath;
        if (relative.Length == 0 || Path.IsPathRooted(relative)) return null;
        var full = Path.GetFullPath(Path.Combine(m_Root, relative));
        return full.StartsWith(m_Root, StringComparison.Ordinal) && full.Length > m_Root.Length ? full : null;
    }
}
