using Numbrick.Desktop.Rendering;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>Makes a scene's own asset folder holding the shipped fonts.</summary>
internal static class FontAssets
{
    /// <summary>Creates "assets" under <paramref name="dataDirectory"/>, copies the fonts into it and returns its path.</summary>
    public static string CopyInto(string dataDirectory)
    {
        var assets = Path.Combine(dataDirectory, "assets");
        var from = Path.Combine(AppContext.BaseDirectory, "assets", FontLibrary.FontFolder);
        var to = Path.Combine(assets, FontLibrary.FontFolder);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        return assets;
    }
}
