/*
 * Reads a whole file into a byte array and turns the expected failures into a false result with a
 * message, through a static helper that the text loader also calls, so a change to its checks
 * affects both asset types.
 */
using Numbrick.Engine.Files;

namespace Numbrick.Engine.Framework.Resources;

/// <summary>Loads a file as its raw bytes.</summary>
public sealed class BytesAssetLoader : IAssetLoader
{
    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        bool loaded = TryReadFile(filePath, out byte[] bytes, out errorMessage);
        // A failed read yields an empty array, so null marks the failure; an empty file still
        // loads, as a zero-length array.
        asset = loaded ? bytes : null;
        return loaded;
    }

    internal static bool TryReadFile(string filePath, out byte[] bytes, out string errorMessage)
    {
        if (RegularFiles.Refusal(filePath) is { } refusal)
        {
            bytes = Array.Empty<byte>();
            errorMessage = refusal;
            return false;
        }

        if (!File.Exists(filePath))
        {
            bytes = Array.Empty<byte>();
            errorMessage = "The file does not exist.";
            return false;
        }

        // Other exception types pass through to the caller.
        try
        {
            bytes = RegularFiles.ReadAllBytes(filePath);
            errorMessage = "";
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            bytes = Array.Empty<byte>();
            errorMessage = exception.Message;
            return false;
        }
    }
}
