using System.Net;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>
/// Follows a redirect only where it cannot change what was asked or of whom: a GET or HEAD, to the same scheme,
/// host and port, at most <see cref="MaxRedirects"/> times. Any other redirect fails the request with an
/// <see cref="HttpRequestException"/> naming it, so a POST never turns into a GET to another host whose answer is
/// taken as the reply, and a loop ends at once.
/// </summary>
public sealed class SameOriginRedirectHandler : DelegatingHandler
{
    public const int MaxRedirects = 3;

    public SameOriginRedirectHandler(HttpMessageHandler innerHandler) : base(innerHandler)
    {
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        HttpResponseMessage response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        for (int redirects = 0; IsRedirect(response.StatusCode); redirects++)
        {
            Uri from = request.RequestUri!;
            Uri? target = response.Headers.Location is { } location ? new Uri(from, location) : null;
            string? refusal = Refusal(request.Method, from, target, redirects);
            response.Dispose();
            if (refusal is not null) throw new HttpRequestException($"The answer of '{from}' redirects {refusal}; it was not followed.");

            request = Repeat(request, target!);
            response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }

        return response;
    }

    private static bool IsRedirect(HttpStatusCode status)
        => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static string? Refusal(HttpMethod method, Uri from, Uri? target, int redirects)
    {
        if (target is null) return "without an address";
        if (method != HttpMethod.Get && method != HttpMethod.Head) return $"a {method} request to '{target}'";
        if (!string.Equals(target.Scheme, from.Scheme, StringComparison.OrdinalIgnoreCase)
            || !string.Equals(target.IdnHost, from.IdnHost, StringComparison.OrdinalIgnoreCase)
            || target.Port != from.Port)
            return $"to '{target}', another host or scheme";
        if (redirects >= MaxRedirects) return $"more than {MaxRedirects} times (last to '{target}')";
        return null;
    }

    private static HttpRequestMessage Repeat(HttpRequestMessage request, Uri target)
    {
        var next = new HttpRequestMessage(request.Method, target) { Version = request.Version, VersionPolicy = request.VersionPolicy };
        foreach (KeyValuePair<string, IEnumerable<string>> header in request.Headers)
            next.Headers.TryAddWithoutValidation(header.Key, header.Value);
        return next;
    }
}
