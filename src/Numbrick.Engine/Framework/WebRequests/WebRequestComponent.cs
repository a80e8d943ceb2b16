using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>
/// Queues HTTP requests by priority and runs them on the added agents, one request per agent. Each request ends
/// exactly once, with a <see cref="WebRequestSuccessEventArgs"/> or <see cref="WebRequestFailureEventArgs"/> fired
/// on the event component under its serial id. Each <see cref="Update"/> updates the agents, fails running
/// requests older than <see cref="Timeout"/> seconds of real time (however slowly their bodies still arrive), and
/// starts waiting requests on free agents. No body is read past its request's byte limit.
/// </summary>
public sealed class WebRequestComponent : FrameworkComponent
{
    private readonly EventComponent m_Events;
    private readonly List<IWebRequestAgent> m_Agents = new();
    private readonly List<WebRequestTask> m_Running = new();
    private readonly List<WebRequestTask> m_Waiting = new();
    private int m_LastSerialId;

    public WebRequestComponent(EventComponent events)
    {
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
    }

    /// <summary>The byte limit of a request that names none: what a reply of the game's services may need.</summary>
    public const int DefaultMaxResponseBytes = 4 * 1024 * 1024;

    private int m_MaxResponseBytes = DefaultMaxResponseBytes;

    /// <summary>Seconds of real time a running request may take before it fails.</summary>
    public float Timeout { get; set; } = 30f;

    /// <summary>The longest body read for a request that names no limit of its own; a longer one fails the request.</summary>
    public int MaxResponseBytes
    {
        get => m_MaxResponseBytes;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            m_MaxResponseBytes = value;
        }
    }

    public int TotalAgentCount => m_Agents.Count;

    public int WorkingAgentCount => m_Running.Count;

    public int FreeAgentCount => m_Agents.Count - m_Running.Count;

    public int WaitingTaskCount => m_Waiting.Count;

    public void AddWebRequestAgent(IWebRequestAgent agent)
    {
        ArgumentNullException.ThrowIfNull(agent);
        m_Agents.Add(agent);
    }

    /// <summary>
    /// Queues a request (a GET without <paramref name="postData"/>, a POST with it) and answers its serial id; the
    /// outcome arrives as an event on a later frame. Only absolute http and https addresses are sent; others fail.
    /// A body longer than <paramref name="maxResponseBytes"/> (0: <see cref="MaxResponseBytes"/>) fails the request.
    /// </summary>
    public int AddWebRequest(string webRequestUri, byte[]? postData = null, int priority = 0, object? userData = null, int maxResponseBytes = 0)
    {
        ArgumentNullException.ThrowIfNull(webRequestUri);
        ArgumentOutOfRangeException.ThrowIfNegative(maxResponseBytes);
        var task = new WebRequestTask(this, ++m_LastSerialId, webRequestUri, postData, priority, userData, maxResponseBytes);
        if (!IsHttpAddress(webRequestUri))
        {
            task.OnError($"Only http and https addresses can be requested: '{webRequestUri}'.");
            return task.SerialId;
        }

        if (m_Agents.Count == 0) Log.Warning("A web request was added but the web-request component has no agent.");

        int index = m_Waiting.Count;
        while (index > 0 && m_Waiting[index - 1].Priority < priority) index--;
        m_Waiting.Insert(index, task);
        return task.SerialId;
    }

    /// <summary>Drops a waiting or running request; it answers nothing. False when the id is unknown or already answered.</summary>
    public bool RemoveWebRequest(int serialId)
    {
        for (int i = 0; i < m_Waiting.Count; i++)
        {
            if (m_Waiting[i].SerialId != serialId) continue;
            m_Waiting[i].Cancel();
            m_Waiting.RemoveAt(i);
            return true;
        }

        for (int i = 0; i < m_Running.Count; i++)
        {
            if (m_Running[i].SerialId != serialId) continue;
            WebRequestTask task = m_Running[i];
            task.Cancel();
            task.Agent!.Reset();
            m_Running.RemoveAt(i);
            return true;
        }

        return false;
    }

    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        for (int i = 0; i < m_Agents.Count; i++) m_Agents[i].Update(elapsedSeconds, realElapsedSeconds);

        for (int i = m_Running.Count - 1; i >= 0; i--)
        {
            WebRequestTask task = m_Running[i];
            task.RunningSeconds += realElapsedSeconds;
            if (task.RunningSeconds < Timeout) continue;

            task.Agent!.Reset();
            task.OnError($"The request timed out after {Timeout:0.##} s.");
        }

        while (m_Waiting.Count > 0 && FreeAgentCount > 0)
        {
            WebRequestTask task = m_Waiting[0];
            m_Waiting.RemoveAt(0);
            task.Agent = FindFreeAgent();
            m_Running.Add(task);
            task.Agent.Request(task.Uri, task.PostData, task.UserData, task.MaxResponseBytes > 0 ? task.MaxResponseBytes : m_MaxResponseBytes, task);
        }
    }

    public override void Shutdown()
    {
        for (int i = 0; i < m_Running.Count; i++) m_Running[i].Cancel();
        for (int i = 0; i < m_Waiting.Count; i++) m_Waiting[i].Cancel();
        m_Running.Clear();
        m_Waiting.Clear();
        for (int i = 0; i < m_Agents.Count; i++) m_Agents[i].Dispose();
        m_Agents.Clear();
    }

    internal void OnTaskSucceeded(WebRequestTask task, byte[] responseBytes)
    {
        m_Running.Remove(task);
        m_Events.Fire(this, WebRequestSuccessEventArgs.Create(task.SerialId, task.Uri, responseBytes, task.UserData));
    }

    internal void OnTaskFailed(WebRequestTask task, string errorMessage)
    {
        m_Running.Remove(task);
        Log.Warning($"Web request {task.SerialId} to '{task.Uri}' failed: {errorMessage}");
        m_Events.Fire(this, WebRequestFailureEventArgs.Create(task.SerialId, task.Uri, errorMessage, task.UserData));
    }

    private IWebRequestAgent FindFreeAgent()
    {
        for (int a = 0; a < m_Agents.Count; a++)
        {
            bool busy = false;
            for (int t = 0; t < m_Running.Count && !busy; t++) busy = ReferenceEquals(m_Running[t].Agent, m_Agents[a]);
            if (!busy) return m_Agents[a];
        }

        throw new InvalidOperationException("No free web-request agent.");
    }

    private static bool IsHttpAddress(string uri)
        => Uri.TryCreate(uri, UriKind.Absolute, out Uri? parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps);
}
