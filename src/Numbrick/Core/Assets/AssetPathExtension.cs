using System.Text;

namespace Numbrick.Core;

/// <summary>Joins path parts with one '/' at each seam, and converts between asset paths and system paths.</summary>
public static class AssetPathExtension
{
    /// <summary>
    /// The system folder the leading "Assets" of an asset path stands for. The host sets it at boot; by default
    /// the "assets" folder beside the program.
    /// </summary>
    public static string AssetsFolder { get => GameEntryBase.Context.AssetsFolder; set => GameEntryBase.Context.AssetsFolder = value; }

    /// <summary>
    /// The parts joined so that exactly one '/' stands at each seam: a seam with two slashes loses one, a seam
    /// with none gains one. Backslashes are left alone.
    /// </summary>
    public static string Combine(params string[] paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (paths.Length == 0) throw new ArgumentException("Combine needs at least one part.", nameof(paths));

        int capacity = 0;
        foreach (string part in paths)
            capacity += (part ?? throw new ArgumentException("Combine was given an absent part.", nameof(paths))).Length + 1;

        var builder = new StringBuilder(capacity);
        builder.Append(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            string part = paths[i];
            bool previousEndsWithSlash = paths[i - 1].EndsWith('/');
            if (previousEndsWithSlash)
            {
                if (part.StartsWith('/')) part = part[1..];
            }
            else if (!part.StartsWith('/'))
            {
                builder.Append('/');
            }

            builder.Append(part);
        }

        return builder.ToString();
    }

    /// <summary>The system path of an asset path ("Assets/GameMain/..." under <see cref="AssetsFolder"/>).</summary>
    public static string Assets2SystemPath(string assetPath)
    {
        const string prefix = "Assets";
        string rest = assetPath.StartsWith(prefix, StringComparison.Ordinal) ? assetPath[prefix.Length..] : assetPath;
        return Combine(AssetsFolder.Replace('\\', '/'), rest);
    }

    /// <summary>The asset path of a system path below <see cref="AssetsFolder"/>.</summary>
    public static string System2AssetsPath(string systemPath)
    {
        string folder = AssetsFolder.Replace('\\', '/');
        string path = systemPath.Replace('\\', '/');
        if (!path.StartsWith(folder, StringComparison.Ordinal))
            throw new ArgumentException($"'{systemPath}' does not lie in the asset folder '{folder}'.", nameof(systemPath));
        return Combine("Assets", path[folder.Length..]);
    }
}
