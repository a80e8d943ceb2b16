using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Shell.DataTables;

namespace Numbrick.UI;

/// <summary>
/// The framework components the UI framework reaches: filled once by the game's entry before the first form opens,
/// then only read. Tests fill it with real components and call <see cref="Reset"/> afterwards.
/// </summary>
public static class UIServices
{
    public static UIComponent? UI { get; set; }

    public static EventComponent? Event { get; set; }

    public static LocalizationComponent? Localization { get; set; }

    public static TimerRegistry? Timers { get; set; }

    public static TweenRunner? Tweens { get; set; }

    public static RoutineRunner? Routines { get; set; }

    /// <summary>The object templates, among them the stand-alone confirm box and wait overlay.</summary>
    public static TemplateRegistry? Templates { get; set; }

    /// <summary>The frame time (time scale included).</summary>
    public static FrameTime? Time { get; set; }

    /// <summary>The form table, once loaded.</summary>
    public static DataTable<QZUIFormInfo>? FormTable { get; set; }

    /// <summary>Plays a sound by sound id (the button click is 1); nothing while unset.</summary>
    public static Action<int>? PlaySound { get; set; }

    /// <summary>The platform's notched-screen answer.</summary>
    public static Func<bool>? IsNotchedScreen { get; set; }

    public static UIComponent RequireUI => UI ?? throw new InvalidOperationException("UIServices.UI is not set: the UI component is not registered yet.");

    public static EventComponent RequireEvent => Event ?? throw new InvalidOperationException("UIServices.Event is not set: the event component is not registered yet.");

    public static TweenRunner RequireTweens => Tweens ?? throw new InvalidOperationException("UIServices.Tweens is not set.");

    public static RoutineRunner RequireRoutines => Routines ?? throw new InvalidOperationException("UIServices.Routines is not set.");

    public static TimerRegistry RequireTimers => Timers ?? throw new InvalidOperationException("UIServices.Timers is not set.");

    public static void Reset()
    {
        Timers = null;
        Tweens = null;
        Routines = null;
        Templates = null;
        Time = null;
        UI = null;
        Event = null;
        Localization = null;
        FormTable = null;
        PlaySound = null;
        IsNotchedScreen = null;
    }
}
