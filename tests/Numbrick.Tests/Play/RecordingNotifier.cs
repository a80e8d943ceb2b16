using Numbrick.Play.Board;

namespace Numbrick.Tests.Play;

internal sealed class RecordingNotifier : IPlayNotifier
{
    public List<(PlayUIChange Kind, object? Payload)> Sent { get; } = new();

    public void Notify(PlayUIChange kind, object? payload) => Sent.Add((kind, payload));

    public int Count(PlayUIChange kind) => Sent.Count(s => s.Kind == kind);
}
