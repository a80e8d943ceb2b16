/*
 * Accepts requests in a background loop and gives each its own task, which records the request and
 * then writes either a command reply or a stored answer. Tests steer it through concurrent maps
 * that are read while a request is handled, so a behaviour or answer must be set before the
 * request is sent. Faults that break the HTTP exchange or the body's form return early; those that
 * alter only the stamp or the data share the normal path, which wraps, gzips and Base64-encodes
 * the reply. Disposal cancels held replies and closes the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Json;
using Numbrick.Platform.Net;

namespace Numbrick.Tests.Platform.Net;

/// <summary>
/// A game server on 127.0.0.1 and a free port. Commands ("/{command}.action", POST "requestMsg=" + escaped Base64
/// of the gzipped envelope) are decoded and answered in the reply form, as <see cref="Behave"/> told; any other
/// path answers with the status and body the test set (<see cref="Answer"/>), 404 otherwise. Every request is
/// recorded. Requests are served concurrently, so a held reply holds nothing else.
/// </summary>
internal sealed class LoopbackGameServer : IDisposable
{
    public const int ServerErrorCode = 7;
    private const string ActionSuffix = ".action";

    /// <summary>
    /// Built on first use and then shared by all server instances, because compressing 17 MiB for
    /// each test would be slow. The array is all zeros, so the body sent stays small and only its
    /// inflated size is large.
    /// </summary>
    private static readonly Lazy<string> s_Oversized = new(() => Encode(new byte[17 * 1024 * 1024]));
    /// <summary>
    /// Padded adds 10 characters of JSON around the filler, so the data alone is already 10 past
    /// the cap before the reply wrapper is added.
    /// </summary>
    private static readonly Lazy<string> s_PastTheTextCap = new(() => Padded(NetService.DefaultMaxReplyTextBytes));
    /// <summary>
    /// With the filler 1024 below the cap and 10 characters around it, 1014 remain for the reply
    /// wrapper. A much longer wrapper or command name would push this case over the cap.
    /// </summary>
    private static readonly Lazy<string> s_NearTheTextCap = new(() => Padded(NetService.DefaultMaxReplyTextBytes - 1024));

    private readonly HttpListener m_Listener = new();
    private readonly CancellationTokenSource m_Stopping = new();
    private readonly ConcurrentDictionary<string, (int Status, string Body)> m_Answers = new();
    private readonly ConcurrentDictionary<string, int> m_Hits = new();
    /// <summary>
    /// Keyed by the bare command, such as "hotter", without the slash and suffix that the keys of
    /// m_Answers and m_Hits carry.
    /// </summary>
    private readonly ConcurrentDictionary<string, GameServerReply> m_Behaviour = new();
    private readonly ConcurrentQueue<ReceivedRequest> m_Received = new();
    /// <summary>
    /// The option keeps Release from running the held replies' continuations inline on the test's
    /// thread; it only signals them.
    /// </summary>
    private readonly TaskCompletionSource m_Release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackGameServer()
    {
        // The listener has to be started before the loop is, because ServeAsync tests IsListening
        // first and would otherwise return at once.
        BaseUri = LoopbackListener.StartOnFreePort(m_Listener);

        _ = Task.Run(ServeAsync);
    }

    public string BaseUri { get; private set; } = "";

    /// <summary>The "mData" of the "hotter" reply.</summary>
    public string BuildInfoJson { get; set; } = "{\"mInternalGameVersion\":1}";

    /// <summary>
    /// Filled once a request's body has been read, so concurrent requests appear in the order their
    /// bodies were completed, which may differ from the order they arrived.
    /// </summary>
    public IReadOnlyCollection<ReceivedRequest> Received => m_Received;

    /// <summary>
    /// The path must match the URL's absolute path: leading slash, no query. A later call for the
    /// same path replaces the earlier one. A POST to a path ending in ".action" never looks here.
    /// </summary>
    public void Answer(string path, int status, string body) => m_Answers[path] = (status, body);

    public void Behave(string command, GameServerReply reply) => m_Behaviour[command] = reply;

    /// <summary>Lets every held <see cref="GameServerReply.Late"/> reply go; later ones are not held any more.</summary>
    public void Release() => m_Release.TrySetResult();

    /// <summary>
    /// Counted before the body is read, so a hit can be visible while the request is still missing
    /// from Received.
    /// </summary>
    public int Hits(string path) => m_Hits.TryGetValue(path, out int hits) ? hits : 0;

    public void Dispose()
    {
        // Cancelling ends the replies that wait on the token; closing the listener then makes the
        // pending GetContextAsync throw, which ServeAsync takes as its signal to return.
        m_Stopping.Cancel();
        m_Listener.Close();
    }

    /// <summary>Base64 of the gzip stream of the bytes: the form of a reply body.</summary>
    public static string Encode(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The inner using ends before ToArray because the gzip stream writes its last block and
        // trailer on disposal; read earlier, the body would be cut short.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(bytes);
        return Convert.ToBase64String(output.ToArray());
    }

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
                return;
            }

            // Not awaited, so the loop can accept the next request while a Late or Never reply is
            // still held.
            _ = Task.Run(() => HandleAsync(context));
        }
    }

    private async Task HandleAsync(HttpListenerContext context)
    {
        try
        {
            string path = context.Request.Url!.AbsolutePath;
            m_Hits.AddOrUpdate(path, 1, static (_, hits) => hits + 1);
            string body;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            var request = new ReceivedRequest(context.Request.HttpMethod, path, body, context.Request.ContentType,
                context.Request.Headers["lib-encoding"], context.Request.Headers["token"]);
            m_Received.Enqueue(request);

            // Other methods on a command path fall through to the stored answers, and so to 404 if
            // none was set.
            if (path.EndsWith(ActionSuffix, StringComparison.Ordinal) && context.Request.HttpMethod == "POST")
            {
                // The range drops the leading slash and the suffix: "/hotter.action" becomes
                // "hotter".
                await AnswerCommandAsync(context, path[1..^ActionSuffix.Length], request);
                return;
            }

            (int status, string answer) = m_Answers.TryGetValue(path, out var set) ? set : (404, "");
            await WriteAsync(context, status, answer);
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException or OperationCanceledException or IOException)
        {
            // The client or the test went away.
        }
    }

    private async Task AnswerCommandAsync(HttpListenerContext context, string command, ReceivedRequest request)
    {
        GameServerReply behaviour = m_Behaviour.TryGetValue(command, out GameServerReply set) ? set : GameServerReply.Answer;
        // Cases that return have dealt with the response themselves. Late only breaks, so after
        // its wait it goes on to the normal reply, as do the behaviours not listed here.
        switch (behaviour)
        {
            case GameServerReply.Late:
                // Once released, the task stays completed and later requests pass straight
                // through. The token lets disposal end the wait by an exception that HandleAsync
                // swallows.
                await m_Release.Task.WaitAsync(m_Stopping.Token);
                break;
            case GameServerReply.Never:
                await Task.Delay(Timeout.Infinite, m_Stopping.Token);
                return;
            case GameServerReply.Close:
                // A body cut short: the client sees the connection end in the middle of the answer.
                context.Response.ContentLength64 = 1000;
                await context.Response.OutputStream.WriteAsync(new byte[10]);
                await context.Response.OutputStream.FlushAsync();
                context.Response.Abort();
                return;
            case GameServerReply.HttpError:
                await WriteAsync(context, 500, "");
                return;
            case GameServerReply.Garbage:
                await WriteAsync(context, 200, "%%% this is no base64 %%%");
                return;
            case GameServerReply.NotJson:
                // Valid Base64 and valid gzip, so the client gets as far as parsing the text
                // before it fails.
                await WriteAsync(context, 200, Encode(Encoding.UTF8.GetBytes("[responseMsg")));
                return;
            case GameServerReply.Oversized:
                await WriteAsync(context, 200, s_Oversized.Value);
                return;
            case GameServerReply.Endless:
                // Chunked transfer announces no length, so the client can only notice the size by
                // counting what it reads; Huge announces its length up front instead.
                context.Response.SendChunked = true;
                await StreamUntilGoneAsync(context.Response.OutputStream);
                return;
            case GameServerReply.Huge:
                context.Response.ContentLength64 = 600_000_000;
                await StreamUntilGoneAsync(context.Response.OutputStream);
                return;
        }

        using JsonDocument envelope = JsonDocument.Parse(request.Envelope ?? throw new InvalidDataException("The command body is no envelope."));
        JsonElement root = envelope.RootElement;
        string stamp = root.GetProperty("mTimestamp").GetString()!;
        // Request 4 is answered with stamp 5, a number that does not belong to the request being
        // answered.
        if (behaviour == GameServerReply.WrongSequence) stamp = (int.Parse(stamp) + 1).ToString();

        // A behaviour that sets data wins over the command's own reply. For commands other than
        // hotter and time, the payload's raw JSON text is echoed as received.
        string data = behaviour switch
        {
            GameServerReply.ServerError => $"{{\"mError\":{ServerErrorCode}}}",
            GameServerReply.PastTheTextCap => s_PastTheTextCap.Value,
            GameServerReply.NearTheTextCap => s_NearTheTextCap.Value,
            GameServerReply.Deep => $"{{\"deep\":{new string('[', 5000)}{new string(']', 5000)}}}",
            _ => command switch
            {
                "hotter" => BuildInfoJson,
                "time" => "{\"mError\":0,\"mValue\":\"1700000000000\"}",
                _ => root.GetProperty("mData").GetRawText(),
            },
        };

        // "time" waits under its command alone, so its reply names no sequence number.
        string stampMember = command == "time" ? "" : $",\"mTimestamp\":\"{stamp}\"";
        // An echo with index 3 and payload 1 gives
        // {"responseMsg":{"mCommand":"echo","mTimestamp":"3","mData":1}}.
        string reply = $"{{\"responseMsg\":{{\"mCommand\":\"{command}\"{stampMember},\"mData\":{data}}}}}";
        await WriteAsync(context, 200, Encode(Encoding.UTF8.GetBytes(reply)));
    }

    /// <summary>Reply data whose text is padded to about <paramref name="length"/> characters.</summary>
    private static string Padded(int length) => $"{{\"pad\":\"{new string('x', length)}\"}}";

    private async Task StreamUntilGoneAsync(Stream output)
    {
        var chunk = new byte[64 * 1024];
        // The letter A belongs to the Base64 alphabet, so the stream contains no character that is
        // wrong in itself.
        Array.Fill(chunk, (byte)'A');
        // Ends by an exception once the client closes the connection, or when the server stops.
        while (true) await output.WriteAsync(chunk, m_Stopping.Token);
    }

    private static async Task WriteAsync(HttpListenerContext context, int status, string body)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        // The length is that of the UTF-8 bytes, not of the characters, and must be set before the
        // first write sends the headers.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }
}
