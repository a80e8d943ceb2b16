using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>
/// Loads a loose picture (PNG or JPEG) as one sprite of the whole picture, pivoted at its centre. Only the header is
/// read here; the host loads the pixels when the sprite is first drawn.
/// </summary>
public sealed class PathSpriteLoader : IAssetLoader
{
    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        asset = null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errorMessage = $"the picture cannot be read: {exception.Message}";
            return false;
        }

        if (!ImageHeader.TryReadSize(bytes, out int width, out int height))
        {
            errorMessage = "the file is no PNG or JPEG picture";
            return false;
        }
        asset = new Sprite(assetName, new TextureId(assetName), new PixelRect(0, 0, width, height));
        errorMessage = "";
        return true;
    }
}
