using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Numbrick.Engine.Tests.Framework;

/// <summary>
/// An in-process HTTP server on 127.0.0.1 and a free port: "/ok" answers "hello", "/echo" answers the request
/// body, "/slow" answers after 5 s, "/big" answers 256 KiB, anything else 404.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    public const int BigLength = 256 * 1024;

    private readonly HttpListener m_Listener = new();
    private readonly CancellationTokenSource m_Stop = new();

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
}
