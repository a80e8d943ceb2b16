using System.Net;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>
/// The HTTP client the game's web requests and downloads share: redirects only within the same origin
/// (<see cref="SameOriginRedirectHandler"/>), no transparent decompression (a compressed answer arrives as the
/// bytes that were sent, so its length is what the byte limits count), and a whole-request time-out.
/// </summary>
public static class GameHttpClient
{
    public static HttpClient Create(TimeSpan timeout)
    {
        var sockets = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
        };
        return new HttpClient(new SameOriginRedirectHandler(sockets)) { Timeout = timeout };
    }
}
