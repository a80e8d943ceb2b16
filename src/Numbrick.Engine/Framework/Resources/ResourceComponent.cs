using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.Resources;

/// <summary>
/// Loads assets by name ("Assets/GameMain/...", mapped to <see cref="AssetsRoot"/>) and type. A load never answers
/// inside the call: each <see cref="Update"/> runs the loads requested before it began, higher priority first
/// (ties in request order), and calls their success or failure callback. Every failure is also logged with the
/// asset name, the path and the message.
/// </summary>
public sealed class ResourceComponent : FrameworkComponent
{
    private readonly Dictionary<Type, IAssetLoader> m_Loaders = new();
    private List<LoadRequest> m_Pending = new();
    private List<LoadRequest> m_Running = new();

    /// <param name="assetsRoot">The folder that stands for "Assets/": on the desktop, <c>assets/</c> next to the executable.</param>
    /// <param name="updater">Version lists and grouped updates; null gives <see cref="LocalResourceUpdater"/>, which has nothing to update.</param>
    public ResourceComponent(string assetsRoot, IResourceUpdater? updater = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetsRoot);
        AssetsRoot = Path.GetFullPath(assetsRoot);
        Updater = updater ?? new LocalResourceUpdater();
        m_Loaders.Add(typeof(string), new TextAssetLoader());
        m_Loaders.Add(typeof(byte[]), new BytesAssetLoader());
    }

    /// <summary>The shipped asset folder of the desktop build: <c>assets/</c> beside the executable.</summary>
    public static string DefaultAssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public string AssetsRoot { get; }

    public IResourceUpdater Updater { get; }

    /// <summary>The resource variant in use (for example a language variant); null for none.</summary>
    public string? CurrentVariant { get; set; }

    /// <summary>
    /// True when the resources are checked against the game server and brought up to date from it at start; false
    /// (the desktop's, which has no server) when they all ship in the build's own folder and the check is skipped.
    /// </summary>
    public bool UpdatesFromServer { get; set; }

    /// <summary>Loads requested and not yet answered.</summary>
    public int LoadingAssetCount => m_Pending.Count + m_Running.Count;

    /// <summary>Registers (or replaces) the loader for assets of <paramref name="assetType"/>.</summary>
    public void RegisterLoader(Type assetType, IAssetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(loader);
        m_Loaders[assetType] = loader;
    }

    public bool HasLoader(Type assetType) => m_Loaders.ContainsKey(assetType);

    /// <summary>The file that <paramref name="assetName"/> maps to, or false when the name is refused.</summary>
    public bool TryGetAssetPath(string assetName, out string fullPath, out string error)
        => AssetPath.TryResolve(AssetsRoot, assetName, out fullPath, out error);

    public void LoadAsset<T>(string assetName, LoadAssetCallbacks callbacks, object? userData = null)
        => LoadAsset(assetName, typeof(T), 0, callbacks, userData);

    /// <summary>
    /// Requests <paramref name="assetName"/> as an object of <paramref name="assetType"/>; the answer comes from a
    /// later <see cref="Update"/>, never from this call.
    /// </summary>
    public void LoadAsset(string assetName, Type assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(callbacks);

        var request = new LoadRequest(assetName, assetType, priority, callbacks, userData);
        // Keep the list sorted by priority, ties in request order.
        int index = m_Pending.Count;
        while (index > 0 && m_Pending[index - 1].Priority < priority) index--;
        m_Pending.Insert(index, request);
    }

    /// <summary>Answers every load requested before this call; loads requested by the callbacks wait for the next update.</summary>
    /// <remarks>An updater that is itself a framework component is updated from here; do not register it separately.</remarks>
    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        if (Updater is FrameworkComponent updater) updater.Update(elapsedSeconds, realElapsedSeconds);
        if (m_Pending.Count == 0) return;

        (m_Pending, m_Running) = (m_Running, m_Pending);
        try
        {
            for (int i = 0; i < m_Running.Count; i++) Run(m_Running[i]);
        }
        finally
        {
            m_Running.Clear();
        }
    }

    public override void Shutdown()
    {
        m_Pending.Clear();
        m_Running.Clear();
    }

    private void Run(LoadRequest request)
    {
        if (!AssetPath.TryResolve(AssetsRoot, request.AssetName, out string path, out string error))
        {
            Fail(request, request.AssetName, error);
            return;
        }

        if (!m_Loaders.TryGetValue(request.AssetType, out IAssetLoader? loader))
        {
            Fail(request, path, $"No loader is registered for {request.AssetType.Name}.");
            return;
        }

        object? asset;
        try
        {
            if (!loader.TryLoad(request.AssetName, path, out asset, out error) || asset is null)
            {
                Fail(request, path, error.Length > 0 ? error : "The loader answered nothing.");
                return;
            }
        }
        catch (Exception exception)
        {
            Fail(request, path, exception.Message);
            return;
        }

        try
        {
            request.Callbacks.Success(request.AssetName, asset, request.UserData);
        }
        catch (Exception exception)
        {
            Log.Error($"Load asset '{request.AssetName}': the success callback failed: {exception}");
        }
    }

    private static void Fail(LoadRequest request, string path, string error)
    {
        Log.Warning($"Can not load asset '{request.AssetName}' from '{path}' with error message '{error}'.");
        try
        {
            request.Callbacks.Failure?.Invoke(request.AssetName, path, error, request.UserData);
        }
        catch (Exception exception)
        {
            Log.Error($"Load asset '{request.AssetName}': the failure callback failed: {exception}");
        }
    }

    private sealed record LoadRequest(string AssetName, Type AssetType, int Priority, LoadAssetCallbacks Callbacks, object? UserData);
}
