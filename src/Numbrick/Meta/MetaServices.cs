using Numbrick.Engine.Timers;
using Numbrick.Shell;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// What the daily managers reach outside themselves besides the play side (<see cref="MetaGameLinks"/>): the timer
/// registry and the UI-change event.
/// </summary>
public static class MetaServices
{
    public static TimerRegistry? Timers => UIServices.Timers;

    /// <summary>
    /// Forgets the daily managers (with their timers), for a new game in the same process.
    /// </summary>
    public static void Reset()
    {
        FreeDiamondsManager.ResetInstance();
        SignManager.ResetInstance();
        SpinManager.ResetInstance();
        TaskManager.ResetInstance();
        ChallengeManager.ResetInstance();
    }

    /// <summary>Fires a UI change for the open forms (dropped before the event component exists).</summary>
    public static void Fire(object sender, UIChangeEventType kind, object? payload = null) =>
        UIServices.Event?.Fire(sender, UIChangeEventArgs.Create(kind, payload));
}
