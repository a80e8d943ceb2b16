/*
 * Fills a template registry with the builders of the free-gems, sign-in and spin forms, keyed by
 * asset path. Only the build methods are handed over, so no object tree is made during
 * registration.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.Screens.Daily;

/// <summary>Registers the object templates of the daily forms under their form rows' asset paths.</summary>
public static class DailyFormTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        Add(templates, FreeDiamondsFormTemplate.AssetPath, FreeDiamondsFormTemplate.Build);
        Add(templates, SignFormTemplate.AssetPath, SignFormTemplate.Build);
        Add(templates, SpinFormTemplate.AssetPath, SpinFormTemplate.Build);
    }

    /// <summary>
    /// A path already registered keeps its present builder, so a repeated call changes nothing.
    /// </summary>
    private static void Add(TemplateRegistry templates, string path, Func<SceneObject> build)
    {
        if (!templates.Contains(path)) templates.Register(path, build);
    }
}
