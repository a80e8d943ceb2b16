/*
 * Serves fixed answers over real HTTP so that web code can be tested without an outside network.
 * The constructor finds a free port, starts the listener and leaves a background loop serving
 * requests one after another. Tests set answers and read hit counts from their own thread while
 * the loop runs, hence the concurrent dictionaries. Disposing closes the listener, which ends the
 * loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>An HTTP server on 127.0.0.1 and a free port that answers each path with the status and body the test set.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener m_Listener = new();
    private readonly ConcurrentDictionary<string, (int Status, string Body)> m_Answers = new();
    private readonly ConcurrentDictionary<string, int> m_Hits = new();

    public LoopbackHttpServer()
    {
        // Attempts 0 to 4 may fail and are retried; the filter lets the exception of attempt 5
        // through, so a machine that refuses six ports fails the test instead of looping forever.
        for (int attempt = 0; ; attempt++)
        {
            // Port 0 asks the system for any free port. The probe has to be stopped before the
            // listener can take that port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseUri = $"http://127.0.0.1:{port}/";
            // Drops the prefix of a failed attempt, so that the listener does not try the taken
            // port again.
            m_Listener.Prefixes.Clear();
            m_Listener.Prefixes.Add(BaseUri);
            try
            {
                m_Listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Taken between the probe and the start; try another port.
            }
        }

        _ = Task.Run(ServeAsync);
    }

    public string BaseUri { get; private set; } = "";

    public void Answer(string path, int status, string body) => m_Answers[path] = (status, body);

    public int Hits(string path) => m_Hits.TryGetValue(path, out int hits) ? hits : 0;

    public void Dispose() => m_Listener.Close();

    private async Task ServeAsync()
    {
        while (m_Listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this wait throw, which is the normal way out of the
                // loop.
                context = await m_Listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // The path without its query: "/page?x=1" is answered and counted as "/page". It keeps
            // the leading slash, so answers must be set with one.
            string path = context.Request.Url!.AbsolutePath;
            // Counted before the reply is written, so a client that has its answer can rely on the
            // hit being there.
            m_Hits.AddOrUpdate(path, 1, static (_, hits) => hits + 1);
            (int status, string body) = m_Answers.TryGetValue(path, out var answer) ? answer : (404, "");
            // The content length is counted in bytes, not characters: "é" is one character but two
            // bytes in UTF-8.
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
