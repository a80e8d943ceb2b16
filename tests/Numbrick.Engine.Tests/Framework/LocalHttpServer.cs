using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Numbrick.Engine.Tests.Framework;

/// <summary>
/// An in-process HTTP server on 127.0.0.1 and a free port: "/ok" answers "hello", "/echo" answers the request
/// body, "/slow" answers after 5 s, "/big" answers 256 KiB, anything else 404. The hostile ones: "/bytes?n=N"
/// answers N bytes with their length, "/chunked?n=N" the same without a length; "/endless" streams chunks until
/// the client goes, "/huge" says 600 MB and streams until the client goes, "/drip" says 100 bytes and sends one
/// every 100 ms; "/redirect?to=A" answers 302 to A, "/loop" redirects to itself.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    public const int BigLength = 256 * 1024;
    public const long HugeLength = 600_000_000;
    public const int DripLength = 100;

    private readonly HttpListener m_Listener = new();
    private readonly CancellationTokenSource m_Stop = new();
    private readonly ConcurrentDictionary<string, int> m_Hits = new();

    public LocalHttpServer()
    {
        for (int attempt = 0; ; attempt++)
        {
            int port = FreePort();
            BaseUri = $"http://127.0.0.1:{port}/";
            m_Listener.Prefixes.Clear();
            m_Listener.Prefixes.Add(BaseUri);
            try
            {
                m_Listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // The port was taken between probing and listening; try another.
            }
        }

        _ = Task.Run(ServeAsync);
    }

    public string BaseUri { get; private set; } = "";

    /// <summary>How many requests reached the path.</summary>
    public int Hits(string path) => m_Hits.TryGetValue(path, out int hits) ? hits : 0;

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Close();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await m_Listener.GetContextAsync();
            }
            catch (Exception) when (m_Stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }

            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            m_Hits.AddOrUpdate(context.Request.Url!.AbsolutePath, 1, static (_, hits) => hits + 1);
            if (await AnswerHostileAsync(context)) return;

            byte[] body;
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/ok":
                    body = Encoding.UTF8.GetBytes("hello");
                    break;
                case "/echo":
                    using (var copy = new MemoryStream())
                    {
                        await context.Request.InputStream.CopyToAsync(copy);
                        body = copy.ToArray();
                    }

                    break;
                case "/slow":
                    await Task.Delay(5000, m_Stop.Token);
                    body = Encoding.UTF8.GetBytes("late");
                    break;
                case "/big":
                    body = new byte[BigLength];
                    for (int i = 0; i < body.Length; i++) body[i] = (byte)i;
                    break;
                default:
                    context.Response.StatusCode = 404;
                    body = Encoding.UTF8.GetBytes("missing");
                    break;
            }

            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (Exception)
        {
            // The test ended or the client went away.
            try { context.Response.Abort(); } catch (Exception) { }
        }
    }

    /// <summary>The hostile paths; false for any other.</summary>
    private async Task<bool> AnswerHostileAsync(HttpListenerContext context)
    {
        HttpListenerResponse response = context.Response;
        string? query(string name) => context.Request.QueryString[name];
        switch (context.Request.Url!.AbsolutePath)
        {
            case "/bytes":
                byte[] counted = new byte[int.Parse(query("n")!)];
                response.ContentLength64 = counted.Length;
                await response.OutputStream.WriteAsync(counted);
                break;
            case "/chunked":
                response.SendChunked = true;
                await response.OutputStream.WriteAsync(new byte[int.Parse(query("n")!)]);
                break;
            case "/endless":
                response.SendChunked = true;
                await StreamUntilGoneAsync(response.OutputStream);
                return true;
            case "/huge":
                response.ContentLength64 = HugeLength;
                await StreamUntilGoneAsync(response.OutputStream);
                return true;
            case "/drip":
                response.ContentLength64 = DripLength;
                for (int i = 0; i < DripLength; i++)
                {
                    await response.OutputStream.WriteAsync(new byte[] { (byte)'.' }, m_Stop.Token);
                    await response.OutputStream.FlushAsync(m_Stop.Token);
                    await Task.Delay(100, m_Stop.Token);
                }
                break;
            case "/redirect":
                response.StatusCode = 302;
                response.RedirectLocation = query("to");
                break;
            case "/loop":
                response.StatusCode = 302;
                response.RedirectLocation = "/loop";
                break;
            default:
                return false;
        }

        response.Close();
        return true;
    }

    private async Task StreamUntilGoneAsync(Stream output)
    {
        var chunk = new byte[64 * 1024];
        // Ends by an exception once the client closes the connection, or when the server stops.
        while (true) await output.WriteAsync(chunk, m_Stop.Token);
    }
}
