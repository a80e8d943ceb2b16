using Numbrick.Data;

namespace Numbrick.Play.Board;

/// <summary>The one sink the rules engine sends its match notifications to; the screens' event bridge implements it.</summary>
public interface IPlayNotifier
{
    /// <summary>Queued for the next update; <paramref name="payload"/> is a status record or a boxed flag.</summary>
    void Notify(UIChangeEventType kind, object? payload);
}
