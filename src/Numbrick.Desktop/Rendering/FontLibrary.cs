using FontStashSharp;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Files;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// The game's fonts as FontStashSharp font systems, one per <see cref="FontId"/>. Each face is followed by the CJK
/// fallback, so a string mixing scripts draws in one call. Every face is checked before the rasteriser sees it.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontFolder = "GameMain/QResources/Fonts";
    public const string MainFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string FallbackFile = "DroidSansFallback.ttf";

    private readonly FontSystem[] m_Systems;
    private readonly SharedFontLoader m_Loader;
    private bool m_LoggedUnknownFont;

    private FontLibrary(FontSystem[] systems, SharedFontLoader loader)
    {
        m_Systems = systems;
        m_Loader = loader;
    }

    /// <summary>
    /// Loads the fonts from the asset tree. A face that is missing, unreadable or damaged (see
    /// <see cref="TrueTypeFontCheck"/>) is left out with a log line naming it, and the next face takes its place: the
    /// main face for the bold one and the other way round, the CJK fallback for neither. Throws
    /// <see cref="InvalidDataException"/> naming every bad file when a font would be left with no face at all.
    /// </summary>
    public static FontLibrary Load(string assetsRoot)
    {
        var folder = Path.Combine(assetsRoot, FontFolder);
        var faults = new List<string>();
        var fallback = ReadFont(folder, FallbackFile, faults);
        var main = ReadFont(folder, MainFile, faults);
        var bold = ReadFont(folder, BoldFile, faults);
        var loader = new SharedFontLoader();
        var systems = new FontSystem[2];
        systems[FontId.Main.Value] = CreateSystem([main ?? bold, fallback], faults, loader);
        systems[FontId.Bold.Value] = CreateSystem([bold ?? main, fallback], faults, loader);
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

    private static FontSystem CreateSystem(Face?[] faces, List<string> faults, SharedFontLoader loader)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 512,
            TextureHeight = 512,
            GlyphRenderer = SilhouetteGlyphRenderer.Render,
            FontLoader = loader,
        });
        var added = 0;
        foreach (var face in faces)
        {
            if (face is null) continue;
            try
            {
                system.AddFont(face.Bytes);
                added++;
            }
            catch (Exception e)
            {
                // The check passes what the rasteriser reads; anything it still turns down is left out the same way.
                faults.Add($"{face.Path}: {e.Message}");
                Log.Error($"The font {face.Path} could not be loaded ({e.Message}); it is left out.");
            }
        }
        if (added > 0) return system;
        system.Dispose();
        throw new InvalidDataException("No font can draw the game's text: " + string.Join("; ", faults));
    }

    /// <summary>The face's bytes, or null (with its fault noted and logged) when it cannot be drawn with.</summary>
    private static Face? ReadFont(string folder, string file, List<string> faults)
    {
        var path = Path.Combine(folder, file);
        string? fault;
        byte[] bytes = [];
        try
        {
            bytes = RegularFiles.ReadAllBytes(path);
            fault = TrueTypeFontCheck.FindFault(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e is FileNotFoundException ? "the file is missing" : e.Message;
        }
        if (fault is null) return new Face(path, bytes);
        faults.Add($"{path}: {fault}");
        Log.Error($"The font {path} is left out: {fault}.");
        return null;
    }

    private sealed record Face(string Path, byte[] Bytes);
}
