using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Platform.Net;

/// <summary>
/// The web-request agent of the command protocol. A request without a body is a plain GET. A body is taken as
/// UTF-8 text, form-escaped (<see cref="FormEscaping"/>) and POSTed as "application/x-www-form-urlencoded", with the
/// header "lib-encoding" copied from the member of that name in the user data's JSON text, when it has one.
/// </summary>
public sealed class WebRequestAgentHelper : HttpClientWebRequestAgent
{
    public const string AcceptEncoding = "lib-encoding";
    public const string FormContentType = "application/x-www-form-urlencoded";

    public WebRequestAgentHelper(HttpClient httpClient, MainThreadQueue mainThread) : base(httpClient, mainThread)
    {
    }

    protected override HttpRequestMessage CreateRequestMessage(string uri, byte[]? postData, object? userData)
    {
        if (postData is null) return new HttpRequestMessage(HttpMethod.Get, uri);

        var message = new HttpRequestMessage(HttpMethod.Post, uri);
        string escaped = FormEscaping.Escape(Encoding.UTF8.GetString(postData));
        if (escaped.Length > 0)
        {
            message.Content = new ByteArrayContent(Encoding.ASCII.GetBytes(escaped));
            message.Content.Headers.ContentType = new MediaTypeHeaderValue(FormContentType);
        }

        if (UserDataMember(userData, AcceptEncoding) is { } encoding) message.Headers.Add(AcceptEncoding, encoding);
        return message;
    }

    /// <summary>A member of the user data's JSON text, as text; null when there is no such member or no JSON object.</summary>
    internal static string? UserDataMember(object? userData, string name)
    {
        string? text = userData?.ToString();
        if (string.IsNullOrEmpty(text)) return null;

        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(name, out JsonElement value)) return null;
            return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
