using Numbrick.Engine.Timers;
using Numbrick.Play.Board;
using Numbrick.Shell;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// What the daily managers reach outside themselves: the timer registry, the UI-change event and the rules engine
/// that holds the gems. The boot sets <see cref="Game"/> once the rules engine is built; before that a grant is
/// refused with a log line.
/// </summary>
public static class MetaServices
{
    /// <summary>The rules engine, or null before it is built.</summary>
    public static BrickGameManager? Game { get; set; }

    public static TimerRegistry? Timers => UIServices.Timers;

    /// <summary>Fires a UI change for the open forms (dropped before the event component exists).</summary>
    public static void Fire(object sender, UIChangeEventType kind, object? payload = null) =>
        UIServices.Event?.Fire(sender, UIChangeEventArgs.Create(kind, payload));
}
