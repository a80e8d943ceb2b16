using System.Globalization;
using System.Text.Json;
using Numbrick.Core;

namespace Numbrick.Platform.Net;

public sealed partial class CommandService
{
    /// <summary>Matches one reply text to its request and ends that request; a text that reads as nothing is logged and dropped.</summary>
    private void Dispatch(string text)
    {
        NetData? nd;
        try
        {
            nd = GetNetDateFromList(text);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a name or text with half a surrogate pair, which the reader refuses to decode.
            QZDebug.Error($"A server reply can not be read and is dropped: {exception.Message}");
            return;
        }

        if (nd is null) return;

        RemoveCommand(nd);
        if (nd.ErrorCode != 0)
        {
            QZDebug.LogWarning($"Command '{nd.GetKey()}' failed with error {nd.ErrorCode}.");
            Fail(nd, nd.ErrorCode);
            return;
        }

        Invoke(nd, CallBackStatus.CALL_SUCCESS, nd.RequestConnectType == ERequestConnectType.RCT_WSocket ? nd : nd.ResponseData);
    }

    /// <summary>
    /// The pending request a reply text answers, with its error code set from the reply's "mError" and, when that
    /// is 0, its data read by the installed hook; null when the reply answers nothing pending. A reply that lists
    /// its answers (<see cref="CheckIsArray"/>) answers nothing; the text is parsed once for both tests.
    /// </summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    /// <exception cref="InvalidOperationException">A name or text it reads holds half a surrogate pair.</exception>
    private NetData? GetNetDateFromList(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty(NetEnvelope.ResponseMsgKey, out JsonElement reply)
            || reply.ValueKind != JsonValueKind.Object)
            return null;

        string key = ReplyKey(reply);
        if (key.Length == 0 || !m_CommandList.TryGetValue(key, out NetData? nd)) return null;

        nd.ErrorCode = 0;
        bool hasData = reply.TryGetProperty(QZNetKey.Data, out JsonElement data);
        if (hasData && data.ValueKind == JsonValueKind.Object && data.TryGetProperty(NetEnvelope.ErrorKey, out JsonElement error))
        {
            nd.ErrorCode = ErrorCodeOf(error);
            if (nd.ErrorCode != 0) return nd;
        }

        CommandDelegate? hook = CommandDelegate.Delegate;
        if (hook is null)
        {
            QZDebug.Log("CommandDelegate.Delegate is null");
            return nd;
        }

        try
        {
            hook.ExecuteCommand(nd, hasData ? data.GetRawText() : "");
        }
        catch (Exception exception)
        {
            // A reply the hook cannot read fails its own request and no other.
            QZDebug.Error($"The reply to '{key}' can not be read: {exception.Message}");
            nd.ErrorCode = FailureErrorCode;
        }

        return nd;
    }

    /// <summary>True when the text is a JSON object whose "responseMsg" member is an array; false for anything else, no JSON included.</summary>
    internal static bool CheckIsArray(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(NetEnvelope.ResponseMsgKey, out JsonElement reply)
                && reply.ValueKind == JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The key a reply object names: its "mCommand", and "_" + its "mTimestamp" when that is not empty; "" without a command.</summary>
    internal static string ReplyKey(JsonElement reply)
    {
        string command = MemberText(reply, QZNetKey.Command);
        if (command.Length == 0) return "";
        string stamp = MemberText(reply, QZNetKey.Timestamp);
        return stamp.Length == 0 ? command : command + "_" + stamp;
    }

    /// <summary>The requests a listing reply answers: none, so such a reply dispatches nothing.</summary>
    internal static List<NetData> GetNetDateArrayFromList(string text) => new();

    /// <summary>A member as text: a string as it stands, any other value as its JSON text; "" when absent or null.</summary>
    private static string MemberText(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out JsonElement value)) return "";
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? "",
            JsonValueKind.Null or JsonValueKind.Undefined => "",
            _ => value.GetRawText(),
        };
    }

    /// <summary>"mError" as a whole number (a numeric text too); anything else is no usable reply.</summary>
    private static int ErrorCodeOf(JsonElement error)
    {
        if (error.ValueKind == JsonValueKind.Number && error.TryGetInt32(out int code)) return code;
        if (error.ValueKind == JsonValueKind.String && int.TryParse(error.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int textCode)) return textCode;
        return FailureErrorCode;
    }
}
