using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// Writes the JSON texts of the command protocol: the request envelope, the user data that travels with it
/// inside the game, and the replies made up on the game's side. Values go through a JSON writer, so a quote or a
/// backslash in a value stays inside its string; plain values come out exactly as plain text formatting gives them.
/// </summary>
internal static class NetEnvelope
{
    public const string ResponseMsgKey = "responseMsg";
    public const string ErrorKey = "mError";
    public const string ValueKey = "mValue";
    public const string LibEncodingValue = "libTarvikZip";
    public const string ThirdPartyUrlKey = "ThirdPartyUrl";

    private static readonly JsonWriterOptions s_Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The nine-member envelope of a server command around <paramref name="payload"/> (raw JSON).</summary>
    public static string Write(NetData nd, string payload)
    {
        QZConfigComponent? config = GameEntryBase.QZConfig;
        if (config is null) QZDebug.Error($"NetData '{nd.Command}': the configuration component is not registered; the envelope names no device, version or game.");

        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, s_Options))
        {
            writer.WriteStartObject();
            writer.WriteString(QZNetKey.Command, nd.Command);
            writer.WriteString(QZNetKey.Timestamp, nd.Index.ToString(CultureInfo.InvariantCulture));
            writer.WriteString(QZNetKey.ChannelId, nd.ChannelId ?? "");
            writer.WritePropertyName(QZNetKey.Data);
            WritePayload(writer, nd, payload);
            writer.WriteString(QZNetKey.DeviceId, config?.DeviceUniqueIdentifier ?? "");
            writer.WriteString(QZNetKey.PlayerId, NetData.PlayerId ?? "");
            writer.WriteString(QZNetKey.AreaId, NetData.AreaId.ToString(CultureInfo.InvariantCulture));
            writer.WriteString(QZNetKey.Version, config?.VersionName ?? "");
            writer.WriteNumber(QZNetKey.GameId, nd.GameId != 0 ? nd.GameId : config?.GameId ?? 0);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The user data of a server request: read by the agent (its header) and by the reply path.</summary>
    public static string UserData(NetData nd)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var writer = new Utf8JsonWriter(buffer, s_Options))
        {
            writer.WriteStartObject();
            writer.WriteString(QZNetKey.Command, nd.Command);
            writer.WriteString(QZNetKey.Timestamp, nd.Index.ToString(CultureInfo.InvariantCulture));
            writer.WriteString(WebRequestAgentHelper.AcceptEncoding, LibEncodingValue);
            writer.WriteString(ThirdPartyUrlKey, nd.ThirdPartyUrl ? "True" : "False");
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>{"responseMsg":{"mCommand":…,"mTimestamp":…,"mData":{"mError":code}}}: a failure of that request.</summary>
    public static string FailureReply(string command, string timestamp, int errorCode)
        => Reply(command, timestamp, ErrorKey, errorCode, null);

    /// <summary>The reply of an external-address fetch that came back: {"mData":{"mValue":""}}.</summary>
    public static string EmptyValueReply(string command, string timestamp)
        => Reply(command, timestamp, ValueKey, 0, "");

    /// <summary>A decoded reply text that is no "responseMsg" wrapper is taken as its inner object.</summary>
    public static string Wrap(string text) => "{\"" + ResponseMsgKey + "\":" + text + "}";

    private static string Reply(string command, string timestamp, string member, int number, string? text)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var writer = new Utf8JsonWriter(buffer, s_Options))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(ResponseMsgKey);
            writer.WriteString(QZNetKey.Command, command);
            writer.WriteString(QZNetKey.Timestamp, timestamp);
            writer.WriteStartObject(QZNetKey.Data);
            if (text is null) writer.WriteNumber(member, number);
            else writer.WriteString(member, text);
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WritePayload(Utf8JsonWriter writer, NetData nd, string payload)
    {
        try
        {
            writer.WriteRawValue(payload);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            // A text payload that is no JSON would break the envelope; it travels as a JSON string instead.
            QZDebug.LogWarning($"NetData '{nd.Command}': the payload is no JSON and is sent as a text.");
            writer.WriteStringValue(payload);
        }
    }
}
