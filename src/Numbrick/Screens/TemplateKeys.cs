using Numbrick.Engine.Scenes;
using Numbrick.UI;

namespace Numbrick.Screens;

/// <summary>Gives a template's fixed texts their dictionary keys, so the form sets them in the player's language.</summary>
public static class TemplateKeys
{
    /// <summary>Each (path, key) pair: the text at the path below <paramref name="root"/> carries the key.</summary>
    public static void Keyed(SceneObject root, params (string Path, string Key)[] texts)
    {
        foreach ((string path, string key) in texts)
        {
            SceneObject node = root.Find(path) ?? throw new InvalidOperationException($"The template {root.Name} has no text at {path}.");
            node.AddComponent(new UILocalization(key));
        }
    }
}
