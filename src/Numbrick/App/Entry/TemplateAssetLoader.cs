/*
 * Answers template loads from the registration check given at construction and opens no file:
 * filePath is not read, a registered asset name yields a new TemplateReference, and any other name
 * yields a null asset, false and a message the caller can report.
 */
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.App.Entry;

/// <summary>Answers a template load with a <see cref="TemplateReference"/> when a template is registered under the path.</summary>
public sealed class TemplateAssetLoader : IAssetLoader
{
    private readonly Func<string, bool> m_IsRegistered;

    public TemplateAssetLoader(Func<string, bool> isRegistered)
    {
        m_IsRegistered = isRegistered ?? throw new ArgumentNullException(nameof(isRegistered));
    }

    public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
    {
        if (m_IsRegistered(assetName))
        {
            asset = new TemplateReference(assetName);
            errorMessage = "";
            return true;
        }

        asset = null;
        errorMessage = "No template is registered under this path.";
        return false;
    }
}
