using FontStashSharp;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// The game's fonts as FontStashSharp font systems, one per <see cref="FontId"/>. Each face is followed by the CJK
/// fallback, so a string mixing scripts draws in one call.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontFolder = "GameMain/QResources/Fonts";
    private const string FallbackFile = "DroidSansFallback.ttf";

    private readonly FontSystem[] m_Systems;
    private readonly SharedFontLoader m_Loader;
    private bool m_LoggedUnknownFont;

    private FontLibrary(FontSystem[] systems, SharedFontLoader loader)
    {
        m_Systems = systems;
        m_Loader = loader;
    }

    /// <summary>Loads the fonts from the asset tree; throws <see cref="FileNotFoundException"/> naming a missing file.</summary>
    public static FontLibrary Load(string assetsRoot)
    {
        var folder = Path.Combine(assetsRoot, FontFolder);
        var fallback = ReadFont(folder, FallbackFile);
        var loader = new SharedFontLoader();
        var systems = new FontSystem[2];
        systems[FontId.Main.Value] = CreateSystem(ReadFont(folder, "DejaVuSans.ttf"), fallback, loader);
        systems[FontId.Bold.Value] = CreateSystem(ReadFont(folder, "DejaVuSans-Bold.ttf"), fallback, loader);
        loader.ForgetFiles();
        return new FontLibrary(systems, loader);
    }

    /// <summary>The font at a size in pixels; an unknown id draws with the main font (logged once).</summary>
    public SpriteFontBase Get(FontId font, float pixelSize)
    {
        var index = font.Value;
        if ((uint)index >= (uint)m_Systems.Length)
        {
            if (!m_LoggedUnknownFont) Log.Warning($"Font id {index} is not loaded; drawing with the main font.");
            m_LoggedUnknownFont = true;
            index = FontId.Main.Value;
        }
        return m_Systems[index].GetFont(MathF.Max(1f, pixelSize));
    }

    public void Dispose()
    {
        foreach (var system in m_Systems) system.Dispose();
        m_Loader.Dispose();
    }

    private static FontSystem CreateSystem(byte[] face, byte[] fallback, SharedFontLoader loader)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 512,
            TextureHeight = 512,
            GlyphRenderer = SilhouetteGlyphRenderer.Render,
            FontLoader = loader,
        });
        system.AddFont(face);
        system.AddFont(fallback);
        return system;
    }

    private static byte[] ReadFont(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file is missing: {path}", path);
        return File.ReadAllBytes(path);
    }
}
