using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Timers;

namespace Numbrick.Meta;

/// <summary>
/// What the daily managers reach outside themselves besides the play side (<see cref="MetaGameLinks"/>): the timer
/// registry and the UI-change event.
/// </summary>
public static class MetaServices
{
    public static TimerRegistry? Timers => GameEntryBase.Context.Timers;

    /// <summary>Fires a UI change for the open forms (dropped before the event component exists).</summary>
    public static void Fire(object sender, UIChangeEventType kind, object? payload = null) =>
        GameEntryBase.Event?.Fire(sender, UIChangeEventArgs.Create(kind, payload));
}
