using System.Net.Http.Headers;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Platform.Net;

/// <summary>
/// A web-request agent for JSON services: the verb ("requestType": "GET", "PUT", "POST" or "DELETE", exactly) and
/// the "token" header come from the user data's JSON text; PUT and a non-empty POST carry the body as JSON. Any
/// other verb, or none, sends nothing and fails the request with an error naming the verb.
/// </summary>
public sealed class BriskyWebRequestAgentHelper : HttpClientWebRequestAgent
{
    public const string Token = "token";
    public const string RequestType = "requestType";
    public const string JsonContentType = "application/json";

    public BriskyWebRequestAgentHelper(HttpClient httpClient, MainThreadQueue mainThread) : base(httpClient, mainThread)
    {
    }

    protected override HttpRequestMessage CreateRequestMessage(string uri, byte[]? postData, object? userData)
    {
        string token = WebRequestAgentHelper.UserDataMember(userData, Token) ?? "";
        string verb = WebRequestAgentHelper.UserDataMember(userData, RequestType) ?? "";
        byte[] body = postData ?? [];

        HttpRequestMessage message = verb switch
        {
            "GET" => new HttpRequestMessage(HttpMethod.Get, uri),
            "PUT" => new HttpRequestMessage(HttpMethod.Put, uri) { Content = JsonBody(body) },
            "POST" => new HttpRequestMessage(HttpMethod.Post, uri) { Content = body.Length > 0 ? JsonBody(body) : null },
            "DELETE" => new HttpRequestMessage(HttpMethod.Delete, uri),
            _ => throw new NotSupportedException($"The request type '{verb}' is none of GET, PUT, POST and DELETE; nothing was sent."),
        };

        message.Headers.Add(Token, token);
        return message;
    }

    private static ByteArrayContent JsonBody(byte[] body)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue(JsonContentType);
        return content;
    }
}
