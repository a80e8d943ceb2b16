/*
 * Carries the name, error text and caller's user data of a failed scene load from
 * SceneComponent.Update to the event's handlers, in an instance that Create takes from the
 * reference pool and fills.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.SceneLoading;

/// <summary>A scene could not be loaded. Pooled; fired queued.</summary>
public sealed class LoadSceneFailureEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.LoadSceneFailure;

    public string SceneAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<LoadSceneFailureEventArgs>();
        args.SceneAssetName = sceneAssetName;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    /// <summary>
    /// Mirrors the property initialisers; a property added here needs a reset too, or a reused
    /// instance could show an earlier load's value.
    /// </summary>
    public override void Clear()
    {
        SceneAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
