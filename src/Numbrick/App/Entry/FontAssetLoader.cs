using Numbrick.Engine.Files;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.App.Entry;

/// <summary>
/// Answers a font load with a <see cref="FontReference"/> when the file is there and is a regular file. The bytes
/// are not read: the window loads and checks its faces itself, and the boot only needs to know the font is there
/// (the fallback face is 4 MB, read for nothing on every start otherwise).
/// </summary>
public sealed class FontAssetLoader : IAssetLoader
{
    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        asset = null;
        if (RegularFiles.Refusal(filePath) is { } refusal)
        {
            errorMessage = refusal;
            return false;
        }

        if (!File.Exists(filePath))
        {
            errorMessage = "The file does not exist.";
            return false;
        }

        asset = new FontReference(assetName);
        errorMessage = "";
        return true;
    }
}
