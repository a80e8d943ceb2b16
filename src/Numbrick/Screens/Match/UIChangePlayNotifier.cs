using Numbrick.Engine.Framework.Events;
using Numbrick.Play.Board;
using Numbrick.Data;

namespace Numbrick.Screens.Match;

/// <summary>
/// The rules engine's match notifications as game-wide UI changes, queued on the event component for the next
/// update. The engine's turn report becomes the shared game-status payload the screens read.
/// </summary>
public sealed class UIChangePlayNotifier : IPlayNotifier
{
    private readonly EventComponent m_Events;

    public UIChangePlayNotifier(EventComponent events) => m_Events = events ?? throw new ArgumentNullException(nameof(events));

    public void Notify(PlayUIChange kind, object? payload)
    {
        if (payload is Play.Board.GameTurnEndStatusData report)
        {
            payload = new Numbrick.Screens.GameTurnEndStatusData
            {
                IsShowWarning = report.IsShowWarning,
                IsGameOver = report.IsGameOver,
                IsWin = report.IsWin,
                IsRestoreGame = report.IsRestoreGame,
                IsTurnEnd = report.IsTurnEnd,
            };
        }
        m_Events.Fire(this, UIChangeEventArgs.Create((UIChangeEventType)(int)kind, payload));
    }
}
