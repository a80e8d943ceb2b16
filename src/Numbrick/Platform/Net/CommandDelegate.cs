using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// The reply hook of the command protocol: turns each matched reply's data into the request's response data, and
/// hears of failed requests. The base reads the value records of the framework's own commands; a game installs
/// its subclass as <see cref="Delegate"/>.
/// </summary>
public class CommandDelegate
{
    /// <summary>The installed hook; null until the game installs one (replies are then dispatched as they are).</summary>
    public static CommandDelegate? Delegate
    {
        get => GameEntryBase.Context.GetOrAdd<CommandHooks>().Reply;
        set => GameEntryBase.Context.GetOrAdd<CommandHooks>().Reply = value;
    }

    /// <summary>Where <see cref="AddCommand"/> sends requests; set when the hook is installed.</summary>
    public ICommandService? Service { get; set; }

    public virtual void UpdateDataToServer(object mode, bool toServer)
    {
    }

    /// <summary>Reads a successful reply's "mData" (<paramref name="data"/>, JSON text) into <see cref="NetData.ResponseData"/>.</summary>
    /// <exception cref="System.Text.Json.JsonException">The data is no JSON of the command's record.</exception>
    public virtual void ExecuteCommand(NetData nd, string data)
    {
        ArgumentNullException.ThrowIfNull(nd);
        switch (nd.Command)
        {
            case "findCondition": nd.DeSerialize<QZArray<QZCondition>>(data); break;
            case "findDictionaryApi": nd.DeSerialize<QZArray<QZDictionary>>(data); break;
            case NetData.TimeCommand: nd.DeSerialize<QZStringValue>(data); break;
            case "findNotice": nd.DeSerialize<QZArray<NoticeData>>(data); break;
            case "findMail": nd.DeSerialize<QZArray<QZMail>>(data); break;
            case "checkMail": nd.DeSerialize<QZIntValue>(data); break;
        }
    }

    public virtual NetData? CreateNetData(string eventName, string data) => null;

    /// <summary>Submits the request to <see cref="Service"/>; without one it fails at once, with a log line.</summary>
    public virtual void AddCommand(NetData nd)
    {
        ArgumentNullException.ThrowIfNull(nd);
        if (Service is null)
        {
            QZDebug.Error($"Command '{nd.Command}' not sent: no command service is installed.");
            nd.ErrorCode = CommandService.FailureErrorCode;
            nd.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, nd);
            return;
        }

        Service.AddCommand(nd);
    }

    /// <summary>Hears a request that ended in failure (server error, transport failure or time-out).</summary>
    public virtual void ErrorCommand(NetData netData)
    {
    }
}
