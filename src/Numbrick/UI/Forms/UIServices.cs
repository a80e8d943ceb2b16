using Numbrick.Core;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.UI;

/// <summary>
/// What the UI framework reaches: the framework components through the registry (<see cref="GameEntryBase"/>), and
/// the engine's frame services the registry does not hold (timers, tweens, routines, templates, the frame time),
/// which the game's entry sets once at start. Tests fill both and call <see cref="Reset"/> afterwards.
/// </summary>
public static class UIServices
{
    public static UIComponent? UI => GameEntryBase.UI;

    public static EventComponent? Event => GameEntryBase.Event;

    public static LocalizationComponent? Localization => GameEntryBase.Localization;

    public static ResourceComponent? Resources => GameEntryBase.Resource;

    /// <summary>The form table, or null before it has been created.</summary>
    public static DataTable<QZUIFormInfo>? FormTable => GameEntryBase.DataTable?.GetDataTable<QZUIFormInfo>(GameTables.OwnTableName);

    public static TimerRegistry? Timers { get; set; }

    public static TweenRunner? Tweens { get; set; }

    public static RoutineRunner? Routines { get; set; }

    /// <summary>The object templates, among them the stand-alone confirm box and wait overlay.</summary>
    public static TemplateRegistry? Templates { get; set; }

    /// <summary>The frame time (time scale included).</summary>
    public static FrameTime? Time { get; set; }

    public static UIComponent RequireUI => UI ?? throw new InvalidOperationException("The UI component is not registered yet.");

    public static EventComponent RequireEvent => Event ?? throw new InvalidOperationException("The event component is not registered yet.");

    public static TweenRunner RequireTweens => Tweens ?? throw new InvalidOperationException("UIServices.Tweens is not set.");

    public static RoutineRunner RequireRoutines => Routines ?? throw new InvalidOperationException("UIServices.Routines is not set.");

    public static TimerRegistry RequireTimers => Timers ?? throw new InvalidOperationException("UIServices.Timers is not set.");

    /// <summary>The platform's notched-screen answer; false before the platform facade is registered.</summary>
    public static bool IsNotchedScreen => GameEntryBase.Platform?.IsIphoneX ?? false;

    /// <summary>Plays a sound by sound id (the button click is 1); nothing before the sound component is registered.</summary>
    public static void PlaySound(int soundId) => GameEntryBase.Sound?.PlaySound(soundId);

    public static void Reset()
    {
        Timers = null;
        Tweens = null;
        Routines = null;
        Templates = null;
        Time = null;
    }
}
