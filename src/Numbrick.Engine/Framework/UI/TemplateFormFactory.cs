/*
 * Turns an asset name into a new object tree through the template registry, answering null plus a
 * message when that fails.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.Engine.Framework.UI;

/// <summary>Builds forms from the templates registered under their asset names.</summary>
public sealed class TemplateFormFactory : IUIFormFactory
{
    private readonly TemplateRegistry m_Templates;

    public TemplateFormFactory(TemplateRegistry templates) => m_Templates = templates ?? throw new ArgumentNullException(nameof(templates));

    public SceneObject? Create(string uiFormAssetName, out string errorMessage)
    {
        // Checked first so that an unknown name and a failed build give different messages.
        if (!m_Templates.Contains(uiFormAssetName))
        {
            errorMessage = $"No template is registered at '{uiFormAssetName}'.";
            return null;
        }

        SceneObject? root = m_Templates.Instantiate(uiFormAssetName);
        // The message is empty exactly when a tree is returned.
        errorMessage = root is null ? $"The template at '{uiFormAssetName}' could not be built." : "";
        return root;
    }
}
