using Numbrick.Engine.Files;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Assets;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.App.Services;

/// <summary>
/// The baked sprites the boot's own screens use (the loading screen and the confirm box), read straight from the
/// module atlas lists ("Modules/{module}/Atlas/{atlas}.json", the module being the atlas name up to its first
/// '_') before the resource layer runs. Each atlas is read once; a missing atlas or sprite answers null, logged once.
/// </summary>
public sealed class BootSprites
{
    public const string CommonAtlas = "Common";
    public const string BackgroundAtlas = "Game_GameBG";

    private readonly string m_AssetsRoot;
    private readonly ITexturePreloader? m_Preloader;
    private readonly Dictionary<string, Dictionary<string, Sprite>?> m_Atlases = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Reported = new(StringComparer.Ordinal);

    /// <param name="assetsRoot">The folder that holds "GameMain/...".</param>
    /// <param name="preloader">Starts decoding each atlas's picture as soon as its list is read, so the loading screen's first frame finds it ready; null: none.</param>
    public BootSprites(string assetsRoot, ITexturePreloader? preloader = null)
    {
        m_AssetsRoot = assetsRoot ?? throw new ArgumentNullException(nameof(assetsRoot));
        m_Preloader = preloader;
    }

    public Sprite? Get(string atlas, string spriteName)
    {
        if (!m_Atlases.TryGetValue(atlas, out Dictionary<string, Sprite>? sprites))
        {
            sprites = Load(atlas);
            m_Atlases.Add(atlas, sprites);
        }
        if (sprites != null && sprites.TryGetValue(spriteName, out Sprite? sprite)) return sprite;
        if (sprites != null) Report(atlas + "/" + spriteName, $"The atlas \"{atlas}\" has no sprite \"{spriteName}\"; the boot screens draw plain colours.");
        return null;
    }

    private Dictionary<string, Sprite>? Load(string atlas)
    {
        int cut = atlas.IndexOf('_');
        string module = cut > 0 ? atlas[..cut] : atlas;
        string file = Path.Combine(m_AssetsRoot, "GameMain", "QResources", "Modules", module, "Atlas", atlas + ".json");
        if (!File.Exists(file))
        {
            Report(atlas, $"No atlas list at \"{file}\"; the boot screens draw plain colours.");
            return null;
        }

        AtlasManifest? manifest;
        string error;
        try
        {
            if (!AtlasManifestReader.TryRead(RegularFiles.ReadAllText(file), out manifest, out error)) manifest = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            manifest = null;
            error = exception.Message;
        }
        if (manifest == null)
        {
            Report(atlas, $"The atlas list \"{file}\" could not be read: {error}");
            return null;
        }

        var texture = new TextureId(AssetUtility.Root + "Modules/" + module + "/Atlas/" + manifest.Image);
        m_Preloader?.Preload(texture);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (AtlasSprite s in manifest.Sprites)
        {
            Engine.Assets.SpriteBorder? b = s.Border;
            var border = b == null ? default : new Engine.Rendering.SpriteBorder(b.Left, b.Bottom, b.Right, b.Top);
            sprites[s.Name] = new Sprite(s.Name, texture, new PixelRect(s.X, s.Y, s.W, s.H), new Vector2(s.PivotX, s.PivotY), s.PixelsPerUnit, border);
        }
        return sprites;
    }

    private void Report(string key, string message)
    {
        if (m_Reported.Add(key)) Log.Warning(message);
    }
}
