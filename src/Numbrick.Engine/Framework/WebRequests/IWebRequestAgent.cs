namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>
/// Runs one HTTP request at a time for the <see cref="WebRequestComponent"/>. An agent answers each request
/// exactly once through its listener, on the main thread and never inside <see cref="Request"/>; after
/// <see cref="Reset"/> the abandoned request answers nothing.
/// </summary>
public interface IWebRequestAgent : IDisposable
{
    /// <param name="postData">Null for a GET; otherwise the body of a POST.</param>
    /// <param name="userData">The caller's data; an agent may read headers from it.</param>
    /// <param name="maxResponseBytes">The longest body the agent reads; a longer one fails the request.</param>
    void Request(string uri, byte[]? postData, object? userData, int maxResponseBytes, IWebRequestAgentListener listener);

    /// <summary>Abandons the running request (time-out or removal).</summary>
    void Reset();

    /// <summary>Called every frame by the component, for agents that poll.</summary>
    void Update(float elapsedSeconds, float realElapsedSeconds);
}
