using Numbrick.Core;
using System.Text.Json;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Shell.Services.Net;

/// <summary>
/// The game's reply hook for the command service: stores each reply on its request, turns the "hotter" reply into
/// build information, and ends a reply that carries a non-zero "mError" — or is unusable — as a failure.
/// </summary>
public sealed class CommandHandler : CommandDelegate
{
    public const string ErrorKey = "mError";
    public const string HotterCommand = "hotter";

    private ICommandService? m_Service;

    public static CommandHandler Instance { get; } = new();

    /// <summary>Installs the handler as the reply hook and sends its requests to <paramref name="service"/>. The boot calls this once.</summary>
    public static void Register(ICommandService service)
    {
        Instance.m_Service = service ?? throw new ArgumentNullException(nameof(service));
        Delegate = Instance;
    }

    public void AddCommand(NetData nd)
    {
        ArgumentNullException.ThrowIfNull(nd);
        if (m_Service is null)
        {
            Log.Error($"Command '{nd.Command}' not sent: no command service is registered.");
            nd.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, 0);
            return;
        }

        m_Service.AddCommand(nd);
    }

    /// <summary>Sends <paramref name="command"/> over the socket connection, with no callback.</summary>
    public void AddCommand(string command, object? data)
        => AddCommand(new NetData(command, data, null, queue: false, asyn: true, isToJson: true) { RequestConnectType = RequestConnectType.RCT_WSocket });

    public override CommandReply ExecuteCommand(NetData nd, string data)
    {
        ArgumentNullException.ThrowIfNull(nd);
        data ??= "";
        if (!TryReadErrorCode(nd.Command, data, out int errorCode)) return new CommandReply(CallBackStatus.CALL_FALIED, 0);
        if (nd.RequestConnectType == RequestConnectType.RCT_WSocket) return new CommandReply(CallBackStatus.CALL_SUCCESS, nd.ResponseData);

        nd.ResponseData = data;
        if (errorCode != 0)
        {
            Log.Warning($"Command '{nd.Command}' answered with error {errorCode}.");
            return new CommandReply(CallBackStatus.CALL_FALIED, errorCode);
        }

        if (nd.Command == HotterCommand)
        {
            try
            {
                nd.DeSerialize<BuildInfo>(data);
            }
            catch (JsonException exception)
            {
                Log.Error($"The build information reply can not be read: {exception.Message}");
                return new CommandReply(CallBackStatus.CALL_FALIED, 0);
            }

            // An empty reply leaves the text in place and carries no build information: not a usable success.
            if (nd.ResponseData is not BuildInfo) return new CommandReply(CallBackStatus.CALL_FALIED, 0);
        }

        return new CommandReply(CallBackStatus.CALL_SUCCESS, nd.ResponseData);
    }

    /// <summary>The reply's "mError" (0 when absent or the reply is empty); false, logged, when the reply is no JSON.</summary>
    private static bool TryReadErrorCode(string command, string data, out int errorCode)
    {
        errorCode = 0;
        if (data.Length == 0) return true;

        try
        {
            using JsonDocument document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(ErrorKey, out JsonElement error))
            {
                if (error.ValueKind == JsonValueKind.Number && error.TryGetInt32(out int code)) errorCode = code;
                else if (error.ValueKind == JsonValueKind.String && int.TryParse(error.GetString(), out int textCode)) errorCode = textCode;
            }

            return true;
        }
        catch (JsonException exception)
        {
            Log.Error($"The reply to '{command}' is not JSON: {exception.Message}");
            return false;
        }
    }
}
