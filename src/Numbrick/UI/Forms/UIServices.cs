using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.UI;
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

    /// <summary>The form table, once loaded.</summary>
    public static DataTable<QZUIFormInfo>? FormTable { get; set; }

    /// <summary>Plays a sound by sound id (the button click is 1); nothing while unset.</summary>
    public static Action<int>? PlaySound { get; set; }

    /// <summary>The platform's notched-screen answer.</summary>
    public static Func<bool>? IsNotchedScreen { get; set; }

    public static UIComponent RequireUI => UI ?? throw new InvalidOperationException("UIServices.UI is not set: the UI component is not registered yet.");

    public static EventComponent RequireEvent => Event ?? throw new InvalidOperationException("UIServices.Event is not set: the event component is not registered yet.");

    public static void Reset()
    {
        UI = null;
        Event = null;
        Localization = null;
        FormTable = null;
        PlaySound = null;
        IsNotchedScreen = null;
    }
}
