/*
 * Carries a failed dictionary read from LocalizationComponent to the event's handlers, in a record
 * that Create fills from the pool and Clear empties on release.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Localization;

/// <summary>A dictionary asset could not be loaded or parsed. Pooled: read it inside the handler only.</summary>
public sealed class LoadDictionaryFailureEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.LoadDictionaryFailure;

    public string DictionaryAssetName { get; private set; } = "";

    /// <summary>
    /// For a failed load this is the quoted path followed by the loader's message; for a failed
    /// parse, the parser's or exception's message alone.
    /// </summary>
    public string ErrorMessage { get; private set; } = "";

    public object? UserData { get; private set; }

    public static LoadDictionaryFailureEventArgs Create(string dictionaryAssetName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<LoadDictionaryFailureEventArgs>();
        args.DictionaryAssetName = dictionaryAssetName;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        DictionaryAssetName = "";
        ErrorMessage = "";
        UserData = null;
    }
}
