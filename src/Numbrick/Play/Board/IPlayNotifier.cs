namespace Numbrick.Play.Board;

/// <summary>Where the rules engine sends its notifications; the screens' event bridge implements it.</summary>
public interface IPlayNotifier
{
    /// <summary>Queued for the next update; <paramref name="payload"/> is a status record or a boxed flag.</summary>
    void Notify(PlayUIChange kind, object? payload);
}
