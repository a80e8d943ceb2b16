using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>The object tree of <see cref="AssetEffectForm"/>: a full-screen layer that takes no touches, with the hidden icon template.</summary>
public static class AssetEffectFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("AssetEffectForm", "Common", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("AssetEffectForm");
        root.AddComponent(new Canvas());
        SceneObject template = Icon(AssetEffectForm.IconTemplatePath, root);
        template.SetActive(false);
        root.AddComponent(new AssetEffectForm());
        return root;
    }

    /// <summary>An icon node with its image child "Icon_Asset", as the form clones it.</summary>
    public static SceneObject Icon(string name, SceneObject parent)
    {
        SceneObject node = TemplateNodes.Node(name, parent, new Vector2(AssetEffectForm.IconSize, AssetEffectForm.IconSize));
        SceneObject image = TemplateNodes.Stretched("Icon_Asset", node);
        TemplateNodes.Image(image, Color.White, ImageType.Simple, raycastTarget: false);
        return node;
    }
}
