using System.Globalization;
using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// One server request: the command, its payload, where it goes, and the callback that hears how it ended. Every
/// request takes the next number of the game's sequence, which keys it while it waits for its reply. The sequence
/// lives on the game's context, as do the player and area ids every request carries, so a restart carries them on
/// and two games in one process (tests) never share them.
/// </summary>
public sealed class NetData : QZModelBase
{
    /// <summary>The one command that waits under its name alone, so only one of it is ever pending.</summary>
    public const string TimeCommand = "time";

    public NetData(string command, object? data, Action<CallBackStatus, object?>? callBackFc, bool queue, bool asyn, bool isToJson)
    {
        Command = command ?? throw new ArgumentNullException(nameof(command));
        RequestData = data;
        CallBackFc = callBackFc;
        Queue = queue;
        Asyn = asyn;
        IsToJson = isToJson;
        Time = QZTimeUtils.CurrentTimeMillis();
        Index = GameEntryBase.Context.GetOrAdd<RequestSequence>().Take();
        ChannelId = NetChannel.Current();
    }

    /// <summary>Sent as "mPlayerId" by every request of this game; nothing in this game sets it.</summary>
    public static string PlayerId
    {
        get => Identity.PlayerId;
        set => Identity.PlayerId = value;
    }

    /// <summary>Sent as "mAreaId" by every request of this game; nothing in this game sets it.</summary>
    public static int AreaId
    {
        get => Identity.AreaId;
        set => Identity.AreaId = value;
    }

    public string Command { get; }

    public object? RequestData { get; }

    /// <summary>What the reply hook made of the reply; the success callback receives it.</summary>
    public object? ResponseData { get; set; }

    /// <summary>Called once when the request ends: success, server error, transport failure or time-out.</summary>
    public Action<CallBackStatus, object?>? CallBackFc { get; }

    /// <summary>A queued request is never sent and serialises to "".</summary>
    public bool Queue { get; }

    /// <summary>Read by the duplicate rule only.</summary>
    public bool Asyn { get; set; }

    /// <summary>True: the payload is written as field JSON; false: as its text form.</summary>
    public bool IsToJson { get; }

    /// <summary>The base address of this request; empty: the service's server address. Ends with "/" for a command.</summary>
    public string UrlStr { get; set; } = "";

    /// <summary>Unix milliseconds of the game clock: set at creation and again each time the envelope is built.</summary>
    public long Time { get; set; }

    public ERequestStatus RequestStatus { get; set; } = ERequestStatus.RS_MYDATA;

    public ERequestConnectType RequestConnectType { get; set; } = ERequestConnectType.RCT_Http;

    /// <summary>A ready envelope; when not empty it is sent unchanged and <see cref="Time"/> is not renewed.</summary>
    public string SerializedStr { get; set; } = "";

    /// <summary>The distribution channel, read from the platform facade when the request is made.</summary>
    public string ChannelId { get; set; }

    /// <summary>0: the configured game id.</summary>
    public int GameId { get; set; }

    /// <summary>The request's sequence number: its "mTimestamp" and part of its pending key.</summary>
    public int Index { get; }

    /// <summary>True: a plain GET of <see cref="UrlStr"/> instead of a server command.</summary>
    public bool ThirdPartyUrl { get; set; }

    /// <summary>The text the request carries: the envelope, the payload alone for an external address, or "" when queued.</summary>
    public string Serialize()
    {
        if (!string.IsNullOrEmpty(SerializedStr)) return SerializedStr;

        string result = "";
        if (!Queue)
        {
            string payload = Payload();
            result = ThirdPartyUrl ? payload : NetEnvelope.Write(this, payload);
        }

        Time = QZTimeUtils.CurrentTimeMillis();
        return result;
    }

    /// <summary>Reads a non-empty reply into a <typeparamref name="T"/> by field name; an empty reply changes nothing.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON of that shape.</exception>
    public void DeSerialize<T>(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        ResponseData = ClassFactory.GetClassByName<T>(text);
    }

    /// <summary>The key the request waits under: the command alone for "time" or index 0, else "{command}_{index}".</summary>
    public string GetKey()
        => Index == 0 || Command == TimeCommand ? Command : Command + "_" + Index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Test hook: the next request made takes <paramref name="next"/> (1, as the first of a process does).</summary>
    internal static void ResetSequence(int next = 1) => GameEntryBase.Context.GetOrAdd<RequestSequence>().Next = next;

    private static RequestIdentity Identity => GameEntryBase.Context.GetOrAdd<RequestIdentity>();

    private string Payload()
    {
        if (IsToJson) return RequestData is null ? "{}" : FieldJson.ToJson(RequestData);
        return Convert.ToString(RequestData, CultureInfo.InvariantCulture) ?? "";
    }
}

/// <summary>The next request number of one game; the first request takes 1.</summary>
internal sealed class RequestSequence
{
    public int Next { get; set; } = 1;

    public int Take()
    {
        int taken = Next;
        Next = unchecked(Next + 1);
        return taken;
    }
}

/// <summary>Who the requests of one game speak for; empty until something signs the player in.</summary>
internal sealed class RequestIdentity
{
    public string PlayerId { get; set; } = "";

    public int AreaId { get; set; }
}
