using Numbrick.Engine.Files;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Assets;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.Screens;

/// <summary>
/// The screens' sprites from the baked atlas lists ("Modules/{module}/Atlas/{atlas}.json", the module being the
/// atlas name up to its first '_'), each list read once. Paths are "{atlas}/{sprite}". A missing atlas or sprite
/// leaves the image as it was, logged once per name. The lists read belong to the current game (its context).
/// Main thread only.
/// </summary>
public static class ModuleSprites
{
    private static Cache s_Cache => GameEntryBase.Context.GetOrAdd<Cache>();

    private static Dictionary<string, Dictionary<string, Sprite>?> s_Atlases => s_Cache.Atlases;

    private static HashSet<string> s_Reported => s_Cache.Reported;

    /// <summary>The folder that holds "GameMain/..."; the shipped assets beside the program when not set.</summary>
    public static string AssetsRoot
    {
        get => s_Cache.AssetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");
        set
        {
            s_Cache.AssetsRoot = value;
            s_Atlases.Clear();
        }
    }

    /// <summary>Puts the sprite at "{atlas}/{sprite}" on the image; with <paramref name="setNativeSize"/> the image takes its size.</summary>
    public static bool Set(Image image, string path, bool setNativeSize = false)
    {
        ArgumentNullException.ThrowIfNull(image);
        int slash = path.LastIndexOf('/');
        if (slash <= 0 || slash == path.Length - 1)
        {
            Report(path, $"The sprite path \"{path}\" names no atlas and sprite.");
            return false;
        }
        return Set(image, path[..slash], path[(slash + 1)..], setNativeSize);
    }

    public static bool Set(Image image, string atlas, string spriteName, bool setNativeSize = false)
    {
        Sprite? sprite = Get(atlas, spriteName);
        if (sprite == null) return false;
        image.Sprite = sprite;
        if (setNativeSize) image.SetNativeSize();
        return true;
    }

    public static Sprite? Get(string atlas, string spriteName)
    {
        if (!s_Atlases.TryGetValue(atlas, out Dictionary<string, Sprite>? sprites))
        {
            sprites = Load(atlas);
            s_Atlases.Add(atlas, sprites);
        }
        if (sprites != null && sprites.TryGetValue(spriteName, out Sprite? sprite)) return sprite;
        Report(atlas + "/" + spriteName, $"The atlas \"{atlas}\" has no sprite \"{spriteName}\".");
        return null;
    }

    private static Dictionary<string, Sprite>? Load(string atlas)
    {
        int cut = atlas.IndexOf('_');
        string module = cut > 0 ? atlas[..cut] : atlas;
        string folder = "Modules/" + module + "/Atlas/";
        string file = Path.Combine(AssetsRoot, "GameMain", "QResources", "Modules", module, "Atlas", atlas + ".json");
        if (!File.Exists(file))
        {
            Report(atlas, $"No atlas list at \"{file}\".");
            return null;
        }
        if (RegularFiles.Refusal(file) is { } refusal)
        {
            Report(atlas, refusal);
            return null;
        }
        if (!AtlasManifestReader.TryRead(RegularFiles.ReadAllText(file), out AtlasManifest? manifest, out string error) || manifest == null)
        {
            Report(atlas, $"The atlas list \"{file}\" could not be read: {error}");
            return null;
        }
        var texture = new TextureId(AssetUtility.Root + folder + manifest.Image);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (AtlasSprite s in manifest.Sprites)
        {
            Engine.Assets.SpriteBorder? b = s.Border;
            var border = b == null ? default : new Engine.Rendering.SpriteBorder(b.Left, b.Bottom, b.Right, b.Top);
            sprites[s.Name] = new Sprite(s.Name, texture, new PixelRect(s.X, s.Y, s.W, s.H), new Vector2(s.PivotX, s.PivotY), s.PixelsPerUnit, border);
        }
        return sprites;
    }

    private static void Report(string key, string message)
    {
        if (s_Reported.Add(key)) Log.Warning(message);
    }

    /// <summary>One game's atlas lists read so far, the names already reported and the assets folder.</summary>
    public sealed class Cache
    {
        public Dictionary<string, Dictionary<string, Sprite>?> Atlases { get; } = new(StringComparer.Ordinal);

        public HashSet<string> Reported { get; } = new(StringComparer.Ordinal);

        public string? AssetsRoot { get; set; }
    }
}
