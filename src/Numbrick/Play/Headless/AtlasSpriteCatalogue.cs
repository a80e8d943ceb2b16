/*
 * Answers sprite lookups from atlas lists on disk. GetSprite loads an atlas through Load the first
 * time it is asked for and serves it from memory afterwards, failed loads included. Load picks the
 * module folder, reads the list and turns its entries into sprites that share one texture id.
 */
using Numbrick.Engine.Files;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Assets;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;

namespace Numbrick.Play.Headless;

/// <summary>
/// The board's sprites straight from the baked atlas lists of the game module ("Modules/Game/Atlas/{atlas}.json"),
/// or of the atlas's own module when the game module has no such list ("Modules/Common/Atlas/Common.json"), read
/// once per atlas. A missing atlas or sprite answers null, logged once per name.
/// </summary>
public sealed class AtlasSpriteCatalogue : IBoardSprites
{
    private const string GameModule = "Game";

    private readonly string m_AssetsRoot;
    /// <summary>
    /// A null value records a load that failed, so the file is not tried again for later sprites.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, Sprite>?> m_Atlases = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Reported = new(StringComparer.Ordinal);

    /// <param name="assetsRoot">The folder that holds "GameMain/...".</param>
    public AtlasSpriteCatalogue(string assetsRoot) => m_AssetsRoot = assetsRoot;

    public Sprite? GetSprite(string atlas, string spriteName)
    {
        if (!m_Atlases.TryGetValue(atlas, out Dictionary<string, Sprite>? sprites))
        {
            sprites = Load(atlas);
            m_Atlases.Add(atlas, sprites);
        }
        if (sprites != null && sprites.TryGetValue(spriteName, out Sprite? sprite)) return sprite;
        // Add answers true only the first time, so a sprite asked for every frame warns once. A
        // failed atlas also gets here, once per sprite name, after the error from Load.
        if (m_Reported.Add(atlas + "/" + spriteName)) Log.Warning($"The atlas \"{atlas}\" has no sprite \"{spriteName}\".");
        return null;
    }

    private Dictionary<string, Sprite>? Load(string atlas)
    {
        string module = GameModule;
        string file = ListPath(module, atlas);
        // "Common" is looked for under Modules/Game first, then under Modules/Common. When neither
        // list exists, file keeps the game module's path, and that is the path the error names.
        if (!File.Exists(file) && File.Exists(ListPath(atlas, atlas)))
        {
            module = atlas;
            file = ListPath(module, atlas);
        }
        if (!File.Exists(file))
        {
            Log.Error($"No atlas list at \"{file}\".");
            return null;
        }
        if (RegularFiles.Refusal(file) is { } refusal)
        {
            Log.Error(refusal);
            return null;
        }
        if (!AtlasManifestReader.TryRead(RegularFiles.ReadAllText(file), out AtlasManifest? manifest, out string error) || manifest == null)
        {
            Log.Error($"The atlas list \"{file}\" could not be read: {error}");
            return null;
        }
        // The texture must come from the module the list was found in, which is why module changes
        // together with file above.
        var texture = new TextureId(AssetUtility.Root + "Modules/" + module + "/Atlas/" + manifest.Image);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (AtlasSprite s in manifest.Sprites)
        {
            // Assigning by index lets a repeated name replace the earlier entry, where Add would
            // throw.
            sprites[s.Name] = new Sprite(s.Name, texture, new PixelRect(s.X, s.Y, s.W, s.H), new Vector2(s.PivotX, s.PivotY), s.PixelsPerUnit);
        }
        return sprites;
    }

    private string ListPath(string module, string atlas) => Path.Combine(m_AssetsRoot, "GameMain", "QResources", "Modules", module, "Atlas", atlas + ".json");
}
