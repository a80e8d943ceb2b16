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

    /// <summary>A well-formed reply whose data pads its text to just past the client's cap on a reply's text.</summary>
    PastTheTextCap,

    /// <summary>A well-formed reply whose data pads its text to just under the client's cap on a reply's text.</summary>
    NearTheTextCap,

    /// <summary>A reply whose data nests arrays thousands deep.</summary>
    Deep,

    /// <summary>A body streamed in chunks until the client goes.</summary>
    Endless,

    /// <summary>A body that says it is 600 MB long, streamed until the client goes.</summary>
    Huge,

    /// <summary>"mError": 7 in the reply data.</summary>
    ServerError,

    /// <summary>HTTP 500 without a body.</summary>
    HttpError,

    /// <summary>The connection is dropped without an answer.</summary>
    Close,
}
