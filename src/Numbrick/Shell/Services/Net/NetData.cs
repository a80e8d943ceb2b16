using Numbrick.Core;

namespace Numbrick.Shell.Services.Net;

/// <summary>One server request: the command, its data, where it goes, and the callback that hears the outcome.</summary>
public sealed class NetData
{
    public NetData(string command, object? data, Action<CallBackStatus, object?>? callBackFc, bool queue, bool asyn, bool isToJson)
    {
        Command = command ?? throw new ArgumentNullException(nameof(command));
        Data = data;
        CallBackFc = callBackFc;
        Queue = queue;
        Asyn = asyn;
        IsToJson = isToJson;
    }

    public string Command { get; }

    public object? Data { get; }

    public Action<CallBackStatus, object?>? CallBackFc { get; }

    public bool Queue { get; }

    public bool Asyn { get; }

    public bool IsToJson { get; }

    /// <summary>The server address the request is sent to.</summary>
    public string UrlStr { get; set; } = "";

    public RequestConnectType RequestConnectType { get; set; } = RequestConnectType.RCT_Http;

    /// <summary>The reply, as text or as the record it was read into.</summary>
    public object? ResponseData { get; set; }

    /// <summary>Reads a non-empty reply into a <typeparamref name="T"/> record by field name; an empty reply sets nothing.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON of that shape.</exception>
    public void DeSerialize<T>(string text) where T : class
    {
        if (string.IsNullOrEmpty(text)) return;
        ResponseData = FieldJson.FromJson<T>(text);
    }
}
