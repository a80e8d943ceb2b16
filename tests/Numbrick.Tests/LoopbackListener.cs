using System.Net;
using System.Net.Sockets;

namespace Numbrick.Tests;

/// <summary>Starts test HTTP listeners on 127.0.0.1 and a free port.</summary>
internal static class LoopbackListener
{
    /// <summary>Starts <paramref name="listener"/> on a free loopback port and answers its base address ("http://127.0.0.1:N/").</summary>
    public static string StartOnFreePort(HttpListener listener)
    {
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            string baseUri = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Clear();
            listener.Prefixes.Add(baseUri);
            try
            {
                listener.Start();
                return baseUri;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Taken between the probe and the start; try another port.
            }
        }
    }
}
