/*
 * Tells event handlers that a dictionary was loaded and its parser returned true, using a record
 * that Create takes from the pool and Clear empties on release.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Localization;

/// <summary>A dictionary asset was read. Pooled: read it inside the handler only.</summary>
public sealed class LoadDictionarySuccessEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.LoadDictionarySuccess;

    public string DictionaryAssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    public static LoadDictionarySuccessEventArgs Create(string dictionaryAssetName, object? userData)
    {
        var args = ReferencePool.Acquire<LoadDictionarySuccessEventArgs>();
        args.DictionaryAssetName = dictionaryAssetName;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        DictionaryAssetName = "";
        // Dropped so that a record waiting in the pool does not keep the caller's object alive.
        UserData = null;
    }
}
