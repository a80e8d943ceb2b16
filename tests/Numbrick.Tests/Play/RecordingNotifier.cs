/*
 * Keeps notifications in sending order with the payload reference itself, so a payload changed
 * later shows its later state.
 */
using Numbrick.Play.Board;
using Numbrick.Data;

namespace Numbrick.Tests.Play;

internal sealed class RecordingNotifier : IPlayNotifier
{
    public List<(UIChangeEventType Kind, object? Payload)> Sent { get; } = new();

    public void Notify(UIChangeEventType kind, object? payload) => Sent.Add((kind, payload));

    public int Count(UIChangeEventType kind) => Sent.Count(s => s.Kind == kind);
}
