using System.Text;
using System.Text.Json;
using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// Turns the body of a server command's answer into the reply text the command service reads: Base64 of gzipped
/// JSON, inflated up to a limit, wrapped when it is the bare inner object. A body that does not decode to JSON
/// becomes a failure reply of its own request; a reply that names another request is dropped, so an answer can
/// only ever end the request it was sent for. Pure work on its inputs: safe on any thread, it logs nothing.
/// </summary>
internal static class ReplyDecoder
{
    public static DecodedReply Decode(byte[] body, RequestUserData request, int maxTextBytes)
    {
        string text;
        try
        {
            text = StringUtils.DecompressString(Encoding.UTF8.GetString(body), maxTextBytes);
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException or DecoderFallbackException)
        {
            return DecodedReply.Failed(request, $"can not be decoded: {exception.Message}");
        }

        if (!text.Contains(NetEnvelope.ResponseMsgKey, StringComparison.Ordinal)) text = NetEnvelope.Wrap(text);

        string? named;
        try
        {
            named = NamedKey(text);
        }
        catch (JsonException exception)
        {
            return DecodedReply.Failed(request, $"is no JSON: {exception.Message}");
        }

        if (named is not null && named != request.PendingKey)
            return new DecodedReply(null, text, $"names the request '{named}'; it is dropped, as it answers no other request");
        return new DecodedReply(text, text, null);
    }

    /// <summary>The key of the request a reply names; null when it names none (no reply object, or no command).</summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    private static string? NamedKey(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty(NetEnvelope.ResponseMsgKey, out JsonElement reply)
            || reply.ValueKind != JsonValueKind.Object)
            return null;
        string key = CommandService.ReplyKey(reply);
        return key.Length == 0 ? null : key;
    }
}
