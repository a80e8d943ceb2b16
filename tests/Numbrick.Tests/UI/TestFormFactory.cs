using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.Tests.UI;

/// <summary>Builds a plain test form for any template path, except the paths told to fail or given a builder.</summary>
internal sealed class TestFormFactory : IUIFormFactory
{
    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Func<SceneObject>> Builders { get; } = new(StringComparer.Ordinal);

    public List<string> Created { get; } = new();

    /// <summary>Templates tried before the plain test form.</summary>
    public TemplateRegistry? Templates { get; set; }

    public SceneObject? Create(string uiFormAssetName, out string errorMessage)
    {
        if (Failing.Contains(uiFormAssetName))
        {
            errorMessage = "the template is broken";
            return null;
        }
        errorMessage = "";
        Created.Add(uiFormAssetName);
        if (Builders.TryGetValue(uiFormAssetName, out Func<SceneObject>? build)) return build();
        if (Templates?.Contains(uiFormAssetName) == true) return Templates.Instantiate(uiFormAssetName);
        var root = new SceneObject(Path.GetFileNameWithoutExtension(uiFormAssetName) + "(Clone)", isRect: true);
        root.AddComponent(new TestForm());
        return root;
    }
}
