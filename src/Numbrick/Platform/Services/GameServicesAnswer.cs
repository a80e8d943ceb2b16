using System.Text.Json;
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>Reads a native game-services answer into its record; a text that is not such a record is logged and answers nothing.</summary>
internal static class GameServicesAnswer
{
    public static T? Parse<T>(string? json, string operation) where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            QZDebug.Error($"{operation}: the native answer is empty; nothing is passed on.");
            return null;
        }
        try
        {
            return JsonMapper.ToObject<T>(json);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or InvalidOperationException or NotSupportedException or OverflowException)
        {
            QZDebug.Error($"{operation}: the native answer is not a {typeof(T).Name} ({e.Message}); nothing is passed on.");
            return null;
        }
    }

    /// <summary>The facade set on the service, else the registry's platform facade when it offers the game services.</summary>
    public static IGameServicesFacade? Resolve(IGameServicesFacade? explicitFacade, string operation)
    {
        IGameServicesFacade? facade = explicitFacade ?? GameEntryBase.Platform as IGameServicesFacade;
        if (facade is null) QZDebug.Error($"{operation}: no platform facade offers the game services; the request is dropped.");
        return facade;
    }
}
