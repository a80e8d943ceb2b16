using System.Net.Http.Headers;
using Numbrick.Engine.Framework.Threading;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>
/// The default agent: sends with <see cref="HttpClient"/> on the thread pool and hands the answer to the
/// <see cref="MainThreadQueue"/>, so the listener runs in the frame loop. A GET without a body, a POST of the raw
/// bytes otherwise; derive and override <see cref="CreateRequestMessage"/> for other verbs, headers or encodings.
/// The body is read as it arrives, up to the request's byte limit (<see cref="CappedBodyReader"/>); the body of an
/// error status is not read at all.
/// </summary>
public class HttpClientWebRequestAgent : IWebRequestAgent
{
    private static readonly Action<object?> s_Deliver = Deliver;

    private readonly HttpClient m_HttpClient;
    private readonly MainThreadQueue m_MainThread;
    private CancellationTokenSource? m_Cancellation;
    private int m_Generation;
    private bool m_Disposed;

    /// <param name="httpClient">Shared and owned by the caller; its own time-out should exceed the component's.</param>
    public HttpClientWebRequestAgent(HttpClient httpClient, MainThreadQueue mainThread)
    {
        m_HttpClient = httpClient ?? throw new ArgumentNullException(nameof(httpClient));
        m_MainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
    }

    public void Request(string uri, byte[]? postData, object? userData, int maxResponseBytes, IWebRequestAgentListener listener)
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        ArgumentNullException.ThrowIfNull(listener);
        Reset();

        var answer = new Answer(this, ++m_Generation, listener);
        HttpRequestMessage message;
        try
        {
            message = CreateRequestMessage(uri, postData, userData);
        }
        catch (Exception exception) when (exception is NotSupportedException or ArgumentException or FormatException or InvalidOperationException)
        {
            // A request that cannot be built fails like any other, on a later frame, and sends nothing.
            answer.Error = exception.Message;
            m_MainThread.Enqueue(s_Deliver, answer);
            return;
        }

        m_Cancellation = new CancellationTokenSource();
        _ = SendAsync(message, maxResponseBytes, answer, m_Cancellation.Token);
    }

    public void Reset()
    {
        m_Generation++;
        if (m_Cancellation is null) return;

        m_Cancellation.Cancel();
        m_Cancellation.Dispose();
        m_Cancellation = null;
    }

    public void Update(float elapsedSeconds, float realElapsedSeconds) { }

    public void Dispose()
    {
        if (m_Disposed) return;

        Reset();
        m_Disposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Builds the HTTP message of a request. Runs on the main thread inside <see cref="Request"/>. Throwing
    /// <see cref="NotSupportedException"/>, <see cref="ArgumentException"/>, <see cref="FormatException"/> or
    /// <see cref="InvalidOperationException"/> refuses the request: nothing is sent and the listener hears the
    /// exception's message as the error.
    /// </summary>
    protected virtual HttpRequestMessage CreateRequestMessage(string uri, byte[]? postData, object? userData)
    {
        if (postData is null) return new HttpRequestMessage(HttpMethod.Get, uri);

        var content = new ByteArrayContent(postData);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        return new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
    }

    private async Task SendAsync(HttpRequestMessage message, int maxResponseBytes, Answer answer, CancellationToken cancellation)
    {
        try
        {
            using (message)
            using (HttpResponseMessage response = await m_HttpClient.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false))
            {
                if (response.IsSuccessStatusCode)
                    answer.Bytes = await CappedBodyReader.ReadAsync(response.Content, maxResponseBytes, cancellation).ConfigureAwait(false);
                else
                    answer.Error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            }
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return; // Reset: the request was abandoned and answers nothing.
        }
        catch (Exception exception)
        {
            answer.Error = exception is TaskCanceledException ? "The request timed out." : exception.Message;
        }

        m_MainThread.Enqueue(s_Deliver, answer);
    }

    private static void Deliver(object? state)
    {
        var answer = (Answer)state!;
        // A request replaced or reset since it was sent is stale.
        if (answer.Agent.m_Generation != answer.Generation) return;

        answer.Agent.m_Cancellation?.Dispose();
        answer.Agent.m_Cancellation = null;
        if (answer.Error is null) answer.Listener.OnComplete(answer.Bytes ?? Array.Empty<byte>());
        else answer.Listener.OnError(answer.Error);
    }

    private sealed class Answer(HttpClientWebRequestAgent agent, int generation, IWebRequestAgentListener listener)
    {
        public readonly HttpClientWebRequestAgent Agent = agent;
        public readonly int Generation = generation;
        public readonly IWebRequestAgentListener Listener = listener;
        public byte[]? Bytes;
        public string? Error;
    }
}
