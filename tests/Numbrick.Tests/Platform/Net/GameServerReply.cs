namespace Numbrick.Tests.Platform.Net;

/// <summary>How the game server answers a command.</summary>
public enum GameServerReply
{
    /// <summary>The command's reply: "hotter" the build information, "time" a clock text, any other an echo of its "mData".</summary>
    Answer,

    /// <summary>The reply once the test called <see cref="LoopbackGameServer.Release"/>.</summary>
    Late,

    /// <summary>No answer until the server is disposed.</summary>
    Never,

    /// <summary>A body that is no Base64.</summary>
    Garbage,

    /// <summary>A Base64 gzip stream of a JSON text that is no object.</summary>
    NotJson,

    /// <summary>The reply with the sequence number of the next request.</summary>
    WrongSequence,

    /// <summary>A small gzip stream that inflates far beyond the client's cap.</summary>
    Oversized,

    /// <summary>"mError": 7 in the reply data.</summary>
    ServerError,

    /// <summary>HTTP 500 without a body.</summary>
    HttpError,

    /// <summary>The connection is dropped without an answer.</summary>
    Close,
}
