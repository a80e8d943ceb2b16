namespace Numbrick.Platform.Net;

/// <summary>
/// What an answer's body decoded to: <see cref="Reply"/> is the text for the command service (null: nothing is
/// queued), <see cref="Text"/> the decoded JSON when there is one, <see cref="Problem"/> why the body was not taken
/// as it stands (null when it was).
/// </summary>
internal readonly record struct DecodedReply(string? Reply, string? Text, string? Problem)
{
    public static DecodedReply Failed(RequestUserData request, string problem)
        => new(NetEnvelope.FailureReply(request.Command, request.Timestamp, CommandService.FailureErrorCode), null, problem);
}
