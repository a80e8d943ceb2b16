namespace Numbrick.Platform.Net;

/// <summary>
/// Carries server requests for the <see cref="CommandService"/>: sends each one and hands every reply text that
/// comes back — or a made-up failure reply — to the receiver given to <see cref="Connect"/>, on the main thread.
/// </summary>
public interface ICommandTransport
{
    /// <summary>Seconds a request may wait for its reply before the command service fails it.</summary>
    float TimeoutSeconds { get; }

    /// <summary>Names the receiver of reply texts. Called once, by the command service that uses this transport.</summary>
    void Connect(Action<string> addReply);

    void HttpUrl(NetData netData);
}
