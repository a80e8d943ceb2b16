/*
 * Tells handlers which scene SceneComponent.Update has just instantiated and recorded as loaded,
 * handing back the user data given to LoadScene.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.SceneLoading;

/// <summary>A scene was loaded and added to the running scene. Pooled; fired queued.</summary>
public sealed class LoadSceneSuccessEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.LoadSceneSuccess;

    public string SceneAssetName { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    /// <summary>
    /// Sets every property that Clear resets, so a reused instance carries only this load's values.
    /// </summary>
    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, object? userData)
    {
        var args = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        args.SceneAssetName = sceneAssetName;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        // Drops the reference so a pooled instance does not keep the caller's object alive.
        UserData = null;
    }
}
