namespace Numbrick.App.Services;

/// <summary>The check every address from outside passes before it is opened: absolute http or https only.</summary>
public static class SafeUrl
{
    public static bool IsHttpAddress(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
