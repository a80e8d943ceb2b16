using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Scenes.Templates;

/// <summary>
/// Object-tree factories by asset path ("Assets/GameMain/UI/UIForms/GameForm.prefab"). A template is plain code
/// that builds a fresh tree each time, so instantiating never shares objects between copies.
/// </summary>
public sealed class TemplateRegistry
{
    /// <summary>What instantiation appends to the root's name; callers that want the bare name cut this many characters.</summary>
    public const string CloneSuffix = "(Clone)";

    private readonly Dictionary<string, Func<SceneObject>> m_Factories = new(StringComparer.Ordinal);

    public int Count => m_Factories.Count;

    /// <summary>Every registered path, for tools and checks that walk all templates.</summary>
    public IReadOnlyCollection<string> Paths => m_Factories.Keys;

    /// <summary>Registers <paramref name="factory"/> under <paramref name="path"/>; a path can be registered once.</summary>
    public void Register(string path, Func<SceneObject> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        if (!m_Factories.TryAdd(path, factory))
            throw new InvalidOperationException($"Register: a template is already registered at \"{path}\".");
    }

    public bool Contains(string path) => m_Factories.ContainsKey(path);

    /// <summary>
    /// Builds the template at <paramref name="path"/>, names its root "{name}(Clone)" and puts it under
    /// <paramref name="parent"/> (left detached when null), where its components wake if the parent is active in a
    /// scene. An unknown path, a factory that throws or one that hands back an object already in use answers null
    /// and logs why.
    /// </summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null, bool worldPositionStays = false)
    {
        if (!m_Factories.TryGetValue(path, out Func<SceneObject>? factory))
        {
            Log.Error($"Instantiate: no template is registered at \"{path}\".");
            return null;
        }
        SceneObject? root;
        try
        {
            root = factory();
        }
        catch (Exception e)
        {
            Log.Error($"Instantiate: the template at \"{path}\" threw while building: {e}");
            return null;
        }
        if (root == null || root.IsDestroyed || root.RawParent != null || root.Scene != null)
        {
            Log.Error($"Instantiate: the template at \"{path}\" did not build a fresh, detached object tree.");
            return null;
        }
        root.Name += CloneSuffix;
        if (parent != null) root.SetParent(parent, worldPositionStays);
        return root;
    }
}
