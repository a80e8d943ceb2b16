/*
 * Climbs from the test binaries to the nearest folder holding Numbrick.slnx and builds the asset
 * paths that other content tests start from.
 */
namespace Numbrick.Tests.Content;

/// <summary>Locates the checked-out asset tree from the test's output folder.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// The search runs once, on first use; if it throws, Lazy keeps the exception and rethrows it
    /// on later reads.
    /// </summary>
    private static readonly Lazy<string> s_Root = new(FindRoot);

    public static string Root => s_Root.Value;

    public static string QResources => Path.Combine(Root, "assets", "GameMain", "QResources");

    public static string Configs => Path.Combine(Root, "assets", "GameMain", "Configs");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Numbrick.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (with Numbrick.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
