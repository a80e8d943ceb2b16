using Numbrick.Engine.Files;
using System.Numerics;
using Numbrick.Engine.Assets;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>
/// Loads an atlas asset ("…/Atlas/Home.atlas") from the sprite list beside its picture ("Home.json" next to
/// "Home.png"). The sprites name the picture by asset path; the host loads its pixels when they are first drawn.
/// Register it with the resource component for <see cref="SpriteAtlas"/>.
/// </summary>
public sealed class SpriteAtlasLoader : IAssetLoader
{
    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        asset = null;
        string listPath = Path.ChangeExtension(filePath, ".json");
        string json;
        try
        {
            json = RegularFiles.ReadAllText(listPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errorMessage = $"the sprite list '{listPath}' cannot be read: {exception.Message}";
            return false;
        }

        if (!AtlasManifestReader.TryRead(json, out AtlasManifest? manifest, out errorMessage)) return false;
        if (manifest!.Image.Length == 0 || manifest.Image.Contains('/') || manifest.Image.Contains('\\') || manifest.Image.Contains(".."))
        {
            errorMessage = $"atlas '{manifest.Name}' names its picture '{manifest.Image}', which is not a plain file name beside the list";
            return false;
        }

        int folderEnd = assetName.LastIndexOf('/');
        var texture = new TextureId(assetName[..(folderEnd + 1)] + manifest.Image);
        var sprites = new Dictionary<string, Sprite>(manifest.Sprites.Count, StringComparer.Ordinal);
        foreach (AtlasSprite s in manifest.Sprites)
        {
            Engine.Assets.SpriteBorder? b = s.Border;
            var border = b is null ? default : new Engine.Rendering.SpriteBorder(b.Left, b.Bottom, b.Right, b.Top);
            sprites.Add(s.Name, new Sprite(s.Name, texture, new PixelRect(s.X, s.Y, s.W, s.H), new Vector2(s.PivotX, s.PivotY), s.PixelsPerUnit, border));
        }
        asset = new SpriteAtlas(manifest.Name, sprites);
        return true;
    }
}
