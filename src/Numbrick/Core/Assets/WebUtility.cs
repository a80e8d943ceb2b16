namespace Numbrick.Core;

/// <summary>Percent-escaping of texts for addresses: everything outside the RFC 3986 unreserved set.</summary>
public static class WebUtility
{
    public static string EscapeString(string text) => Uri.EscapeDataString(text);

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text);
}
