namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>Receives the one answer of one request. Called on the main thread.</summary>
public interface IWebRequestAgentListener
{
    void OnComplete(byte[] responseBytes);

    /// <summary>A network failure or an HTTP error status, as text (an HTTP status reads "HTTP 404 Not Found").</summary>
    void OnError(string errorMessage);
}
