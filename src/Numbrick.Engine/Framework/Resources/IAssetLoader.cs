namespace Numbrick.Engine.Framework.Resources;

/// <summary>
/// Turns one asset into an object of one type. The resource component ships loaders for text and bytes; the host
/// registers the ones that need the device (textures, atlases, sprites, audio, fonts) and the game the template
/// factories. Runs on the main thread, from the resource component's update.
/// </summary>
public interface IAssetLoader
{
    /// <summary>
    /// Loads <paramref name="assetName"/>, whose file (if it has one) is <paramref name="filePath"/> — a loader may
    /// ignore the file, as template factories do. False with a message on failure; the loader does not throw.
    /// </summary>
    bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage);
}
