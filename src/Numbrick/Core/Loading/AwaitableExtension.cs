using Numbrick.Engine.Framework.Downloads;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.SceneLoading;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Core;

/// <summary>
/// Callback-based framework operations as awaitable tasks, for routines that wait for a result. Each call has its
/// own completion, matched by its serial id or request object, so requests of one kind may overlap. Completions
/// arrive on the frame loop (the framework's callbacks and events run there).
/// </summary>
public static class AwaitableExtension
{
    private static readonly LoadAssetCallbacks s_LoadAssetCallbacks = new(OnLoadAssetSuccess, OnLoadAssetFailure);

    /// <summary>The asset as a <typeparamref name="T"/>; fails with the load's error message, or when the asset is of another type.</summary>
    public static Task<T> AwaitLoadAsset<T>(this ResourceComponent resourceComponent, string assetName)
    {
        var completion = new AssetCompletion(typeof(T));
        resourceComponent.LoadAsset(assetName, typeof(T), 0, s_LoadAssetCallbacks, completion);
        return Cast<T>(completion.Source.Task);
    }

    /// <summary>
    /// The assets one after another, each as a <typeparamref name="T"/>, answered in the order of the names; the first
    /// failure fails the whole list and the names after it are never requested.
    /// </summary>
    public static async Task<T[]> AwaitLoadAssets<T>(this ResourceComponent resourceComponent, IReadOnlyList<string> assetNames)
    {
        var assets = new T[assetNames.Count];
        for (int i = 0; i < assetNames.Count; i++) assets[i] = await resourceComponent.AwaitLoadAsset<T>(assetNames[i]);
        return assets;
    }

    /// <summary>The response bytes of a web request; fails with the request's error message.</summary>
    public static Task<byte[]> AwaitAddWebRequest(this WebRequestComponent webRequestComponent, EventComponent events, string webRequestUri, byte[]? postData = null)
    {
        int serialId = webRequestComponent.AddWebRequest(webRequestUri, postData);
        return EventAwaiter<int, byte[]>.Wait(events, FrameworkEventId.WebRequestSuccess, FrameworkEventId.WebRequestFailure, serialId, static e => e switch
        {
            WebRequestSuccessEventArgs success => (success.SerialId, success.GetWebResponseBytes(), null),
            WebRequestFailureEventArgs failure => (failure.SerialId, null, failure.ErrorMessage),
            _ => (0, null, null),
        });
    }

    /// <summary>True once the download has arrived; fails with the download's error message.</summary>
    public static Task<bool> AwaitAddDownload(this DownloadComponent downloadComponent, EventComponent events, string downloadPath, string downloadUri)
    {
        int serialId = downloadComponent.AddDownload(downloadPath, downloadUri);
        return EventAwaiter<int, bool>.Wait(events, FrameworkEventId.DownloadSuccess, FrameworkEventId.DownloadFailure, serialId, static e => e switch
        {
            DownloadSuccessEventArgs success => (success.SerialId, true, null),
            DownloadFailureEventArgs failure => (failure.SerialId, false, failure.ErrorMessage),
            _ => (0, false, null),
        });
    }

    /// <summary>True once the scene of that name has loaded; fails with the load's error message.</summary>
    public static Task<bool> AwaitLoadScene(this SceneComponent sceneComponent, EventComponent events, string sceneAssetName)
    {
        Task<bool> loaded = EventAwaiter<string, bool>.Wait(events, FrameworkEventId.LoadSceneSuccess, FrameworkEventId.LoadSceneFailure, sceneAssetName, static e => e switch
        {
            LoadSceneSuccessEventArgs success => (success.SceneAssetName, true, null),
            LoadSceneFailureEventArgs failure => (failure.SceneAssetName, false, failure.ErrorMessage),
            _ => ("", false, null),
        });
        sceneComponent.LoadScene(sceneAssetName);
        return loaded;
    }

    /// <summary>
    /// The logic of the entity shown under the data's id, once its show has completed; fails with the show's error
    /// message, or when the logic is no form <see cref="Entity"/>. It asks for no show itself: the caller shows the
    /// entity, with this data, after the call.
    /// </summary>
    public static Task<Entity> AwaitShowEntity(this EntityComponent entityComponent, EventComponent events, Type logicType, int priority, EntityData data)
    {
        return EventAwaiter<int, Entity>.Wait(events, FrameworkEventId.ShowEntitySuccess, FrameworkEventId.ShowEntityFailure, data.Id, static e => e switch
        {
            ShowEntitySuccessEventArgs { Logic: Entity shown } success => (success.EntityId, shown, null),
            ShowEntitySuccessEventArgs success => (success.EntityId, null, $"Entity {success.EntityId} shows a {success.Logic?.GetType().Name}, not a form entity."),
            ShowEntityFailureEventArgs failure => (failure.EntityId, null, failure.ErrorMessage),
            _ => (0, null, null),
        });
    }

    private static async Task<T> Cast<T>(Task<object> task) => (T)await task;

    private static void OnLoadAssetSuccess(string assetName, object asset, object? userData)
    {
        var completion = (AssetCompletion)userData!;
        if (completion.AssetType.IsInstanceOfType(asset)) completion.Source.TrySetResult(asset);
        else completion.Source.TrySetException(new InvalidCastException($"The asset '{assetName}' is a {asset.GetType().Name}, not a {completion.AssetType.Name}."));
    }

    private static void OnLoadAssetFailure(string assetName, string path, string errorMessage, object? userData)
        => ((AssetCompletion)userData!).Source.TrySetException(new IOException($"Can not load asset '{assetName}' from '{path}': {errorMessage}"));

    private sealed class AssetCompletion(Type assetType)
    {
        public Type AssetType { get; } = assetType;

        public TaskCompletionSource<object> Source { get; } = new();
    }
}
