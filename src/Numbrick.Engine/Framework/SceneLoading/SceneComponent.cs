using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.Engine.Framework.SceneLoading;

/// <summary>
/// Loads scenes into the running one: a scene asset is a template whose tree is added under the scene's root, and
/// unloading destroys that tree again. A load completes on the next <see cref="Update"/> and is reported by the
/// load-success or load-failure event; a scene loaded or loading already is refused with a log line.
/// </summary>
public sealed class SceneComponent : FrameworkComponent
{
    private readonly Scene m_Scene;
    private readonly TemplateRegistry m_Templates;
    private readonly EventComponent m_Events;
    private readonly Dictionary<string, SceneObject> m_Loaded = new(StringComparer.Ordinal);
    private readonly List<(string AssetName, object? UserData)> m_Loading = new();

    public SceneComponent(Scene scene, TemplateRegistry templates, EventComponent events)
    {
        m_Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        m_Templates = templates ?? throw new ArgumentNullException(nameof(templates));
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
    }

    public bool SceneIsLoaded(string sceneAssetName) => m_Loaded.ContainsKey(sceneAssetName);

    public bool SceneIsLoading(string sceneAssetName) => m_Loading.Exists(l => l.AssetName == sceneAssetName);

    public void GetLoadedSceneAssetNames(List<string> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(m_Loaded.Keys);
    }

    /// <summary>Queues the load of a scene; the priority is kept for callers that state it (loads complete in request order).</summary>
    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(sceneAssetName);
        if (SceneIsLoaded(sceneAssetName) || SceneIsLoading(sceneAssetName))
        {
            Log.Warning($"Load scene '{sceneAssetName}': it is loaded or loading already.");
            return;
        }
        m_Loading.Add((sceneAssetName, userData));
    }

    /// <summary>Destroys a loaded scene's tree; an unknown name is logged and left alone.</summary>
    public void UnloadScene(string sceneAssetName)
    {
        if (!m_Loaded.Remove(sceneAssetName, out SceneObject? root))
        {
            Log.Warning($"Unload scene '{sceneAssetName}': it is not loaded.");
            return;
        }
        root.Destroy();
    }

    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        if (m_Loading.Count == 0) return;
        int count = m_Loading.Count;
        for (int i = 0; i < count; i++)
        {
            (string assetName, object? userData) = m_Loading[i];
            SceneObject? root = m_Templates.Instantiate(assetName, m_Scene.Root);
            if (root is null)
            {
                m_Events.Fire(this, LoadSceneFailureEventArgs.Create(assetName, $"no scene at \"{assetName}\"", userData));
                continue;
            }
            m_Loaded.Add(assetName, root);
            m_Events.Fire(this, LoadSceneSuccessEventArgs.Create(assetName, userData));
        }
        m_Loading.RemoveRange(0, count);
    }

    public override void Shutdown()
    {
        m_Loading.Clear();
        foreach (SceneObject root in m_Loaded.Values) root.Destroy();
        m_Loaded.Clear();
    }
}
