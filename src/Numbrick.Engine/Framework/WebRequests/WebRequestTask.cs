namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>One request from queueing to its single answer.</summary>
internal sealed class WebRequestTask : IWebRequestAgentListener
{
    private readonly WebRequestComponent m_Owner;

    public WebRequestTask(WebRequestComponent owner, int serialId, string uri, byte[]? postData, int priority, object? userData, int maxResponseBytes)
    {
        MaxResponseBytes = maxResponseBytes;
        m_Owner = owner;
        SerialId = serialId;
        Uri = uri;
        PostData = postData;
        Priority = priority;
        UserData = userData;
    }

    public int SerialId { get; }
    public string Uri { get; }
    public byte[]? PostData { get; }
    public int Priority { get; }
    public object? UserData { get; }

    /// <summary>The request's own byte limit; 0 takes the component's.</summary>
    public int MaxResponseBytes { get; }

    public IWebRequestAgent? Agent { get; set; }

    public float RunningSeconds { get; set; }

    /// <summary>Set once the task has answered; later agent answers are ignored, so each outcome fires once.</summary>
    public bool IsDone { get; private set; }

    public void OnComplete(byte[] responseBytes)
    {
        if (IsDone || Agent is null) return;
        IsDone = true;
        m_Owner.OnTaskSucceeded(this, responseBytes);
    }

    public void OnError(string errorMessage)
    {
        if (IsDone) return;
        IsDone = true;
        m_Owner.OnTaskFailed(this, errorMessage);
    }

    /// <summary>Ends the task without an answer (removed by the caller).</summary>
    public void Cancel() => IsDone = true;
}
