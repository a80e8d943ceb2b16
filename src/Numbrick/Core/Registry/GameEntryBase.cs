using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Downloads;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Scenes;
using Numbrick.Platform;

namespace Numbrick.Core;

/// <summary>
/// The one process-wide registry through which the game reaches the framework's components, the platform facade,
/// the configuration component, the cameras and the form root's canvas scaler. The entry component, which derives
/// from this class, fills the slots once at start; afterwards they are only read. Every slot is empty until then,
/// so code that may run early (logging above all) checks for null.
/// </summary>
/// <remarks>
/// Slots for facilities the engine does not have yet (entities, scenes, data nodes, the debugger, the
/// framework's own config and object pools, the network) are typed by their common base and narrowed when those
/// components exist. Tests fill the slots they need and call <see cref="ResetAll"/> afterwards.
/// </remarks>
public class GameEntryBase : Component
{
    /// <summary>The framework's base: the list of its components, updated by the frame loop.</summary>
    public static FrameworkComponents? Base { get; set; }

    public static FrameworkComponent? DataNode { get; set; }

    public static DataTableComponent? DataTable { get; set; }

    public static FrameworkComponent? Debugger { get; set; }

    public static DownloadComponent? Download { get; set; }

    public static FrameworkComponent? Entity { get; set; }

    public static EventComponent? Event { get; set; }

    public static FsmManager? Fsm { get; set; }

    public static LocalizationComponent? Localization { get; set; }

    public static FrameworkComponent? Network { get; set; }

    public static FrameworkComponent? ObjectPool { get; set; }

    public static ProcedureComponent? Procedure { get; set; }

    public static ResourceComponent? Resource { get; set; }

    /// <summary>The framework's scene component. Hides <see cref="Component.Scene"/> inside the registry and its subclasses; use <c>SceneObject.Scene</c> there.</summary>
    public static new FrameworkComponent? Scene { get; set; }

    public static SettingComponent? Setting { get; set; }

    public static SoundComponent? Sound { get; set; }

    public static UIComponent? UI { get; set; }

    public static WebRequestComponent? WebRequest { get; set; }

    /// <summary>The framework's own configuration component (not <see cref="QZConfig"/>).</summary>
    public static FrameworkComponent? Config { get; set; }

    public static PlatformComponentBase? Platform { get; set; }

    public static QZConfigComponent? QZConfig { get; set; }

    public static Component? UICamera { get; set; }

    public static Component? MainCamera { get; set; }

    public static Component? CanvasScaler { get; set; }

    /// <summary>Reserved for a script hot-fix runtime; this game never fills it.</summary>
    public static HotfixRuntimeComponentBase? HotfixRuntime { get; set; }

    /// <summary>
    /// Raised by <see cref="Shutdown"/> for a restart or a quit, before the framework shuts down: the shared
    /// sprite, atlas and texture caches empty themselves here.
    /// </summary>
    public static event Action? CachesClearing;

    /// <summary>Empties the framework slots, <see cref="Base"/> through <see cref="Platform"/>; the rest stay.</summary>
    public static void Init()
    {
        Base = null;
        DataNode = null;
        DataTable = null;
        Debugger = null;
        Download = null;
        Entity = null;
        Event = null;
        Fsm = null;
        Localization = null;
        Network = null;
        ObjectPool = null;
        Procedure = null;
        Resource = null;
        Scene = null;
        Setting = null;
        Sound = null;
        UI = null;
        WebRequest = null;
        Config = null;
        Platform = null;
    }

    /// <summary>Test hook: empties every slot and drops the cache-clearing handlers, as at process start.</summary>
    public static void ResetAll()
    {
        Init();
        QZConfig = null;
        UICamera = null;
        MainCamera = null;
        CanvasScaler = null;
        HotfixRuntime = null;
        CachesClearing = null;
        PlatformComponentBase.ResetStatics();
    }

    /// <summary>Sets the localisation language, then reloads the "Default" dictionary through the configuration component.</summary>
    public static void SetLanguage(Language language)
    {
        if (Localization is null)
        {
            QZDebug.Error("SetLanguage: the localisation component is not registered.");
            return;
        }

        Localization.Language = language;
        QZConfig?.LoadDictionary("Default");
    }

    /// <summary>
    /// Ends the framework. A restart or a quit first empties the shared UI caches; <see cref="ShutdownType.None"/>
    /// leaves them.
    /// </summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        if (shutdownType is ShutdownType.Restart or ShutdownType.Quit) CachesClearing?.Invoke();
        Base?.Shutdown();
    }

    /// <summary>Destroying the registry ends the framework: every component shuts down.</summary>
    protected override void OnDestroy() => Base?.Shutdown();
}
