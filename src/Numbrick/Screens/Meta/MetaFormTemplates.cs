/*
 * Fills a template registry with builders for the meta forms, keyed by asset path. Register sends
 * its path and Build pairs through Add, which leaves an occupied path alone, then passes the same
 * registry to ShopFormTemplates.
 */
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Meta;
using Numbrick.Meta.Shop;
using Numbrick.Screens.Rewards;

namespace Numbrick.Screens.Meta;

/// <summary>Registers the object templates of the meta forms under their form rows' asset paths.</summary>
public static class MetaFormTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        Add(templates, AssetEffectFormTemplate.AssetPath, AssetEffectFormTemplate.Build);
        Add(templates, GetRewardFormTemplate.AssetPath, GetRewardFormTemplate.Build);
        Add(templates, PlayerInfoFormTemplate.AssetPath, PlayerInfoFormTemplate.Build);
        Add(templates, StaminaFormTemplate.AssetPath, StaminaFormTemplate.Build);
        Add(templates, WatchAdFormTemplate.AssetPath, WatchAdFormTemplate.Build);
        Add(templates, TaskFormTemplate.AssetPath, TaskFormTemplate.Build);
        ShopFormTemplates.Register(templates);
    }

    private static void Add(TemplateRegistry templates, string path, Func<Numbrick.Engine.Scenes.SceneObject> build)
    {
        // The first registration of a path wins: a builder put there earlier stays, and a repeated
        // call does not register it again.
        if (!templates.Contains(path)) templates.Register(path, build);
    }
}
