/*
 * Climbs from the running program's base directory to the first ancestor that holds
 * assets/GameMain, then lists the PNGs under an Atlas folder there in ordinal path order, so the
 * sequence doesn't hang on how the file system returns them.
 */
namespace Numbrick.Bench;

/// <summary>The shipped asset tree, found from the benchmark's folder upward.</summary>
internal static class BenchAssets
{
    public static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            // GameMain is only the probe; the path returned is its parent, assets.
            string assets = Path.Combine(folder.FullName, "assets", "GameMain");
            if (Directory.Exists(assets)) return Path.Combine(folder.FullName, "assets");
        }
        throw new DirectoryNotFoundException("The asset tree was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The atlas pictures the boot preloads.</summary>
    public static string[] AtlasPictures() =>
        Directory.GetFiles(Root(), "*.png", SearchOption.AllDirectories)
            .Where(path => path.Contains(Path.DirectorySeparatorChar + "Atlas" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();
}
