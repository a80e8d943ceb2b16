using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.DataNodes;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Downloads;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.SceneLoading;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>
/// The one process-wide registry through which code that was not handed the game's context reaches the framework's
/// components, the platform facade, the configuration component, the cameras and the form root's canvas scaler.
/// Its slots read and write the current <see cref="Context"/>, which the game's entry sets once at start; every
/// slot is empty until then, so code that may run early (logging above all) checks for null.
/// </summary>
/// <remarks>
/// The entity slot, and the slots for facilities the engine does not have yet (scenes, the debugger, the
/// framework's own config and object pools, the network), are typed by their common base and narrowed when those
/// components exist. Tests fill the slots they need and call <see cref="ResetAll"/> afterwards.
/// </remarks>
public class GameEntryBase : Component
{
    // The current context follows the flow of control that set it (the game's main thread, or one test), so two
    // games built side by side in one process do not see each other's; a flow that set none sees an empty one.
    private static readonly AsyncLocal<GameContext?> s_Context = new();
    private static readonly GameContext s_Unset = new();

    /// <summary>The context the slots stand for: the one the game's entry built on this flow, or an empty one.</summary>
    public static GameContext Context
    {
        get => s_Context.Value ?? s_Unset;
        set => s_Context.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether this flow set a context of its own (a game's entry, a headless match, a test).</summary>
    public static bool HasContext => s_Context.Value is not null;

    /// <summary>The framework's base: the list of its components, updated by the frame loop.</summary>
    public static FrameworkComponents? Base { get => Context.Base; set => Context.Base = value; }

    public static DataNodeComponent? DataNode { get => Context.DataNode; set => Context.DataNode = value; }

    public static DataTableComponent? DataTable { get => Context.DataTable; set => Context.DataTable = value; }

    public static FrameworkComponent? Debugger { get; set; }

    public static DownloadComponent? Download { get => Context.Download; set => Context.Download = value; }

    public static FrameworkComponent? Entity { get => Context.Entity; set => Context.Entity = value; }

    public static EventComponent? Event { get => Context.Event; set => Context.Event = value; }

    public static FsmManager? Fsm { get => Context.Fsm; set => Context.Fsm = value; }

    public static LocalizationComponent? Localization { get => Context.Localization; set => Context.Localization = value; }

    public static FrameworkComponent? Network { get; set; }

    public static FrameworkComponent? ObjectPool { get; set; }

    public static ProcedureComponent? Procedure { get => Context.Procedure; set => Context.Procedure = value; }

    public static ResourceComponent? Resource { get => Context.Resource; set => Context.Resource = value; }

    /// <summary>The framework's scene loader. Hides <see cref="Component.Scene"/> inside the registry and its subclasses; use <c>SceneObject.Scene</c> there.</summary>
    public static new SceneComponent? Scene { get => Context.Scene; set => Context.Scene = value; }

    public static SettingComponent? Setting { get => Context.Setting; set => Context.Setting = value; }


    public static SoundComponent? Sound { get => Context.Sound; set => Context.Sound = value; }

    public static UIComponent? UI { get => Context.UI; set => Context.UI = value; }

    public static WebRequestComponent? WebRequest { get => Context.WebRequest; set => Context.WebRequest = value; }

    /// <summary>The framework's own configuration component (not <see cref="QZConfig"/>).</summary>
    public static FrameworkComponent? Config { get; set; }

    public static IPlatformFacade? Platform { get => Context.Platform; set => Context.Platform = value; }

    public static QZConfigComponent? QZConfig { get => Context.QZConfig; set => Context.QZConfig = value; }

    public static Component? UICamera { get => Context.UICamera; set => Context.UICamera = value; }

    public static Component? MainCamera { get => Context.MainCamera; set => Context.MainCamera = value; }

    public static Component? CanvasScaler { get => Context.CanvasScaler; set => Context.CanvasScaler = value; }

    /// <summary>Reserved for a script hot-fix runtime; this game never fills it.</summary>
    public static HotfixRuntimeComponentBase? HotfixRuntime { get; set; }

    /// <summary>
    /// Raised by <see cref="Shutdown"/> for a restart or a quit, before the framework shuts down: the shared
    /// sprite, atlas and texture caches empty themselves here.
    /// </summary>
    public static event Action? CachesClearing
    {
        add => Context.CachesClearing += value;
        remove => Context.CachesClearing -= value;
    }

    /// <summary>Empties the framework slots, <see cref="Base"/> through <see cref="Platform"/>; the rest stay.</summary>
    public static void Init()
    {
        Context.ClearFramework();
        Debugger = null;
        Network = null;
        ObjectPool = null;
        Scene = null;
        Config = null;
    }

    /// <summary>Process-wide state above the registry (the platform's SDK start) forgets itself here on <see cref="ResetAll"/>.</summary>
    public static event Action? ProcessStateResetting;

    /// <summary>Test hook: a fresh empty context, every slot empty and the cache-clearing handlers dropped, as at process start.</summary>
    public static void ResetAll()
    {
        // Only a context of this flow's own is emptied: the one flows without a context see is not this flow's.
        if (HasContext) Context.ClearFramework();
        Context = new GameContext();
        Init();
        HotfixRuntime = null;
        ProcessStateResetting?.Invoke();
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
        if (shutdownType is ShutdownType.Restart or ShutdownType.Quit) Context.CachesClearing?.Invoke();
        Base?.Shutdown();
    }

    /// <summary>What answers the scene's late-binding atlas requests while the registry is enabled; the bare registry has none.</summary>
    protected virtual AtlasRequestHandler? AtlasRequestHandler => null;

    /// <summary>Enabled: the registry answers the scene's late-binding atlas requests.</summary>
    protected override void OnEnable()
    {
        if (AtlasRequestHandler is { } handler && SceneObject.Scene is { } scene) AtlasRequests.Of(scene).AtlasRequested += handler;
    }

    /// <summary>Disabled (and so on its way to destruction): the same handler leaves the requests.</summary>
    protected override void OnDisable()
    {
        if (AtlasRequestHandler is { } handler && SceneObject.Scene is { } scene) AtlasRequests.Of(scene).AtlasRequested -= handler;
    }

    /// <summary>Destroying the registry ends the framework: every component shuts down.</summary>
    protected override void OnDestroy() => Base?.Shutdown();
}
