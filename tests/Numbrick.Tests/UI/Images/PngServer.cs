/*
 * Serves PNG bytes to tests over HTTP on the loopback address. The constructor binds the listener
 * and starts one background loop, which takes requests one after another, counts each by path and
 * replies with the stored bytes or a 404. Test and loop meet in two concurrent dictionaries, so
 * answers can be set or replaced while requests arrive.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Numbrick.Tests.UI.Images;

/// <summary>An HTTP server on 127.0.0.1 and a free port that answers each path with the bytes the test set, counting hits.</summary>
internal sealed class PngServer : IDisposable
{
    private readonly HttpListener m_Listener = new();
    private readonly ConcurrentDictionary<string, byte[]> m_Answers = new();
    private readonly ConcurrentDictionary<string, int> m_Hits = new();

    public PngServer()
    {
        BaseUri = LoopbackListener.StartOnFreePort(m_Listener);
        _ = Task.Run(ServeAsync);
    }

    public string BaseUri { get; private set; } = "";

    /// <summary>
    /// Keys have no leading slash, because the loop trims it: a request for /a/b.png finds the
    /// answer stored under a/b.png.
    /// </summary>
    public void Answer(string path, byte[] body) => m_Answers[path] = body;

    public int Hits(string path) => m_Hits.TryGetValue(path, out int hits) ? hits : 0;

    public void Dispose() => m_Listener.Close();

    private async Task ServeAsync()
    {
        while (m_Listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_Listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener in Dispose makes the pending wait throw, which ends the
                // loop quietly.
                return;
            }
            string path = context.Request.Url!.AbsolutePath.TrimStart('/');
            // Counted before the lookup, so a path answered with 404 has hits too.
            m_Hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            if (m_Answers.TryGetValue(path, out byte[]? body))
            {
                context.Response.StatusCode = 200;
                context.Response.ContentType = "image/png";
                await context.Response.OutputStream.WriteAsync(body);
            }
            else context.Response.StatusCode = 404;
            context.Response.Close();
        }
    }
}
