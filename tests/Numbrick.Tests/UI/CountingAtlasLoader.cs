using Numbrick.Engine.Framework.Resources;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

/// <summary>The real atlas loader, counting the loads it is asked for.</summary>
internal sealed class CountingAtlasLoader : IAssetLoader
{
    private readonly SpriteAtlasLoader m_Inner = new();

    public List<string> Loads { get; } = new();

    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        Loads.Add(assetName);
        return m_Inner.TryLoad(assetName, filePath, out asset, out errorMessage);
    }
}
