namespace Numbrick.Platform;

/// <summary>
/// Sends a custom action to the native layer. An action with a handler keeps it under a callback name made from
/// <paramref name="callbackPrefix"/> (the facade adds "_" and a tick count), sends that name as "callBackName",
/// and calls the handler once when the answer of that name arrives.
/// </summary>
public interface ICustomActionChannel
{
    void Send(string actionName, IReadOnlyDictionary<string, string>? parameters, string? callbackPrefix, Action<string>? handler);
}
