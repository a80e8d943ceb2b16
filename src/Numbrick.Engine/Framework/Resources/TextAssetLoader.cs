/*
 * Builds a string from the bytes that BytesAssetLoader.TryReadFile returns, passing its error
 * message on unchanged.
 */
namespace Numbrick.Engine.Framework.Resources;

/// <summary>Loads a file as UTF-8 text (a byte-order mark is dropped).</summary>
public sealed class TextAssetLoader : IAssetLoader
{
    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        if (!BytesAssetLoader.TryReadFile(filePath, out byte[] bytes, out errorMessage))
        {
            asset = null;
            return false;
        }

        // Malformed UTF-8 does not fail the load: this encoding substitutes U+FFFD. GetString
        // would keep a byte-order mark, hence the strip.
        asset = new System.Text.UTF8Encoding(false).GetString(StripBom(bytes));
        return true;
    }

    /// <summary>
    /// EF BB BF 41 becomes 41.
    /// </summary>
    private static ReadOnlySpan<byte> StripBom(byte[] bytes)
        => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;
}
