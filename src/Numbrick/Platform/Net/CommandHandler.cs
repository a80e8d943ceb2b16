using System.Text.Json;
using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// The game's reply hook: keeps each reply's data text as the request's response data and reads the "hotter"
/// reply into the build information. Whether a reply is a success is the command service's decision.
/// </summary>
public sealed class CommandHandler : CommandDelegate
{
    public const string HotterCommand = "hotter";
    public const string PropertiesCommand = "properties";

    /// <summary>The configuration's server addresses, by these keys: the game server's, and its test server's.</summary>
    public const string CommonUrlKey = "CommonUrl";
    public const string CommoTestUrlKey = "CommoTestUrl";

    /// <summary>The current game's handler (one per context).</summary>
    public static CommandHandler Instance => GameEntryBase.Context.GetOrAdd<CommandHandler>();

    /// <summary>Installs the handler as the reply hook and sends its requests to <paramref name="service"/>. The boot calls this once.</summary>
    public static void Register(ICommandService service)
    {
        CommandHandler handler = Instance;
        handler.Service = service ?? throw new ArgumentNullException(nameof(service));
        Delegate = handler;
    }

    /// <summary>Sends <paramref name="command"/> over the socket connection, with no callback.</summary>
    public void AddCommand(string command, object? data)
        => AddCommand(new NetData(command, data, null, queue: false, asyn: true, isToJson: true) { RequestConnectType = ERequestConnectType.RCT_WSocket });

    /// <summary>Starts the command service over (see <see cref="CommandService.Restart"/>).</summary>
    public void RestarTimer()
    {
        if (Service is CommandService service) service.Restart();
        else QZDebug.Error("CommandHandler.RestarTimer: no command service is registered.");
    }

    /// <summary>Asks the game server for its "properties", at the address the version check uses; the answer is only logged.</summary>
    public void TestProperties()
    {
        QZConfigComponent? config = GameEntryBase.QZConfig;
        string url = config?.NetConfigs.GetValueOrDefault(config.IsDebugTestUrl ? CommoTestUrlKey : CommonUrlKey, "") ?? "";
        AddCommand(new NetData(PropertiesCommand, null, static (status, _) => QZDebug.Log("properties: " + status), queue: false, asyn: true, isToJson: true) { UrlStr = url });
    }

    public override void ExecuteCommand(NetData nd, string data)
    {
        ArgumentNullException.ThrowIfNull(nd);
        if (nd.RequestConnectType == ERequestConnectType.RCT_WSocket) return;

        nd.ResponseData = data ?? "";
        if (nd.Command != HotterCommand) return;

        try
        {
            nd.DeSerialize<BuildInfo>(data ?? "");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // The text stays as the response: the version check takes a reply without build information as a failure.
            QZDebug.Error($"The build information reply can not be read: {exception.Message}");
        }
    }
}
