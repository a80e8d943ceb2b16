namespace Numbrick.Core;

/// <summary>Percent-escaping of texts for addresses, and the rule for addresses the game may open.</summary>
public static class WebUtility
{
    /// <summary>Escapes every character outside the RFC 3986 unreserved set.</summary>
    public static string EscapeString(string text) => Uri.EscapeDataString(text);

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text);

    /// <summary>
    /// Whether the text is an absolute http or https address with a host: the only kind the game opens (store
    /// pages, web links). Files, custom schemes and anything a shell would interpret are refused.
    /// </summary>
    public static bool IsOpenableAddress(string? address)
        => Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
}
