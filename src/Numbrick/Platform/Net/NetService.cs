using System.Text;
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Platform.Net;

/// <summary>
/// The HTTP transport of the command protocol over the framework's web-request component: a server command is a
/// POST of "requestMsg=" + Base64(gzip(envelope)) to base + command + ".action"; an external-address request is a
/// plain GET. Its success and failure events become reply texts for the command service. It also runs plain URL
/// requests (<see cref="CustomWebRequest"/>) with their own callbacks.
/// </summary>
/// <remarks>
/// Main thread only; the web-request events arrive on the frame loop. Given the main-thread queue, an answer's
/// body is decoded on the thread pool and its reply handed back through the queue, so a large answer costs the
/// frame loop nothing but the match.
/// </remarks>
public sealed partial class NetService : ICommandTransport
{
    public const string OnlineUrlKey = "OnlineUrl";
    public const string TestUrlKey = "TestUrl";
    public const string RequestMsgKey = "requestMsg";

    /// <summary>The most text an answer's body may inflate to.</summary>
    public const int DefaultMaxReplyTextBytes = 4 * 1024 * 1024;

    private readonly WebRequestComponent m_WebRequest;
    private readonly QZConfigComponent m_Config;
    private readonly MainThreadQueue? m_MainThread;
    private readonly Action<object?> m_TakeDecoded;
    private readonly Dictionary<int, CustomWebRequest> m_CustomWebRequestDict = new();
    private readonly HashSet<int> m_NetRequestDict = new();
    private Action<string>? m_AddReply;
    private string m_ServerUrl = "";

    /// <param name="mainThread">Where answers decoded on the thread pool come back; null decodes them in the event handler.</param>
    public NetService(WebRequestComponent webRequest, EventComponent events, QZConfigComponent config, MainThreadQueue? mainThread = null)
    {
        m_WebRequest = webRequest ?? throw new ArgumentNullException(nameof(webRequest));
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        m_MainThread = mainThread;
        m_TakeDecoded = TakeDecoded;
        ArgumentNullException.ThrowIfNull(events);
        events.Subscribe(FrameworkEventId.WebRequestSuccess, OnWebRequestSuccess);
        events.Subscribe(FrameworkEventId.WebRequestFailure, OnWebRequestFailure);
        m_ServerUrl = ConfiguredServerUrl();
    }

    /// <summary>The base address of server commands.</summary>
    public string ServerUrl => m_ServerUrl;

    /// <summary>The most text an answer's body may inflate to; a larger one fails its request.</summary>
    public int MaxReplyTextBytes { get; set; } = DefaultMaxReplyTextBytes;

    /// <summary>The web-request component's time-out.</summary>
    public float TimeoutSeconds => m_WebRequest.Timeout;

    public void Connect(Action<string> addReply) => m_AddReply = addReply ?? throw new ArgumentNullException(nameof(addReply));

    /// <summary>Sends one request; its outcome arrives as a reply text on a later frame.</summary>
    public void HttpUrl(NetData netData)
    {
        ArgumentNullException.ThrowIfNull(netData);
        string baseUrl = string.IsNullOrEmpty(netData.UrlStr) ? m_ServerUrl : netData.UrlStr;
        if (baseUrl.Length == 0)
            QZDebug.Error($"Command '{netData.Command}': no server address is configured under '{(m_Config.IsDebugTestUrl ? TestUrlKey : OnlineUrlKey)}'; the request fails.");

        string address = baseUrl;
        byte[]? body = null;
        if (!netData.ThirdPartyUrl)
        {
            address = baseUrl + netData.Command + ".action";
            string envelope = netData.Serialize();
            bool log = m_Config.IsShowNetLog;
            if (log)
            {
                QZDebug.Log("原始数据= " + envelope);
                QZDebug.Log(address + "?" + RequestMsgKey + "=" + envelope);
            }

            string bodyText = RequestMsgKey + "=" + StringUtils.CompressString(envelope);
            body = Encoding.UTF8.GetBytes(bodyText);
            if (log)
            {
                QZDebug.Log("data base64 = " + bodyText);
                QZDebug.Log("postData=" + body.Length + " bytes");
            }
        }

        string userData = NetEnvelope.UserData(netData);
        int serialId = m_WebRequest.AddWebRequest(address, body, 0, userData);
        m_NetRequestDict.Add(serialId);
    }

    /// <summary>A fire-and-forget send of "command#body" (or a command alone); its answer is not read.</summary>
    public void HttpUrl(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] parts = text.Split('#');
        string command = parts.Length == 2 ? parts[0] : text;
        string body = parts.Length == 2 ? parts[1] : "";
        QZDebug.Log(">>>>" + body);
        m_WebRequest.AddWebRequest(m_ServerUrl + command + ".action", body.Length > 0 ? Encoding.UTF8.GetBytes(body) : null, 1, null);
    }

    /// <summary>A GET of the request's address; its own callbacks hear the outcome.</summary>
    public void CustomRequest(CustomWebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        int serialId = m_WebRequest.AddWebRequest(request.URL, null, 0, null, request.MaxResponseBytes);
        m_CustomWebRequestDict[serialId] = request;
    }

    /// <summary>An empty address restores the configured one; test mode always takes the test address.</summary>
    public void SetServerUrl(string url)
    {
        m_ServerUrl = string.IsNullOrEmpty(url) || m_Config.IsDebugTestUrl ? ConfiguredServerUrl() : url;
        QZDebug.Log("=[" + m_ServerUrl + "]=");
    }

    private string ConfiguredServerUrl()
        => m_Config.NetConfigs.TryGetValue(m_Config.IsDebugTestUrl ? TestUrlKey : OnlineUrlKey, out string? url) ? url : "";
}
