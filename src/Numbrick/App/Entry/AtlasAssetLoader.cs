using Numbrick.Engine.Framework.Resources;

namespace Numbrick.App.Entry;

/// <summary>
/// Loads an atlas asset ("…/Atlas/Home.atlas") from the two files the bake writes beside each other: the picture
/// "Home.png" and the sprite list "Home.json". Both must exist; the answer carries the list's text.
/// </summary>
public sealed class AtlasAssetLoader : IAssetLoader
{
    public const string ImageExtension = ".png";
    public const string SpriteListExtension = ".json";

    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        asset = null;
        string imagePath = Path.ChangeExtension(filePath, ImageExtension);
        string listPath = Path.ChangeExtension(filePath, SpriteListExtension);
        if (!File.Exists(imagePath))
        {
            errorMessage = $"The atlas picture '{imagePath}' does not exist.";
            return false;
        }

        if (!new TextAssetLoader().TryLoad(assetName, listPath, out object? list, out errorMessage)) return false;

        asset = new AtlasReference(assetName, Path.ChangeExtension(assetName, ImageExtension), (string)list!);
        return true;
    }
}
