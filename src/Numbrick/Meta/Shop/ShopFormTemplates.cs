/*
 * Hands the builders of the shop's forms to the template registry, each under its asset path. The
 * skin form's builder is entered under two paths, so either path leads to the same build function.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.Meta.Shop;

/// <summary>Registers the shop's form templates under their form rows' asset paths.</summary>
public static class ShopFormTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        Add(templates, ShopBuyFormTemplate.AssetPath, ShopBuyFormTemplate.Build);
        Add(templates, GetSkinFormTemplate.AssetPath, GetSkinFormTemplate.Build);
        Add(templates, SkinFormTemplate.AssetPath, SkinFormTemplate.Build);
        Add(templates, SkinFormTemplate.ShopFormAssetPath, SkinFormTemplate.Build);
    }

    private static void Add(TemplateRegistry templates, string path, Func<SceneObject> build)
    {
        // A path that is already registered keeps its builder, so a second call to Register adds
        // nothing.
        if (!templates.Contains(path)) templates.Register(path, build);
    }
}
