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
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;

namespace Numbrick.Core;

/// <summary>
/// Everything the game's code reaches outside itself: the framework's components, the engine's frame services
/// (timers, tweens, routines, templates, frame time), the configuration and platform facades and the cameras. The
/// game's entry builds one and hands it to every form and entity logic as it is made (<see cref="IGameContextUser"/>);
/// the registry <see cref="GameEntryBase"/> and the singletons read the current one. Empty slots are null until the
/// entry fills them at start, so code that may run early checks.
/// </summary>
public sealed class GameContext
{
    private readonly Dictionary<Type, object> m_Instances = new();

    /// <summary>The framework's base: the list of its components, updated by the frame loop.</summary>
    public FrameworkComponents? Base { get; set; }

    public DataNodeComponent? DataNode { get; set; }

    public DataTableComponent? DataTable { get; set; }

    public DownloadComponent? Download { get; set; }

    public FrameworkComponent? Entity { get; set; }

    public EventComponent? Event { get; set; }

    public FsmManager? Fsm { get; set; }

    public LocalizationComponent? Localization { get; set; }

    public ProcedureComponent? Procedure { get; set; }

    public ResourceComponent? Resource { get; set; }

    public SettingComponent? Setting { get; set; }

    /// <summary>The loader of scenes into the running one, when a game registers one (the boot scene is built, not loaded).</summary>
    public SceneComponent? Scene { get; set; }

    public SoundComponent? Sound { get; set; }

    public UIComponent? UI { get; set; }

    public WebRequestComponent? WebRequest { get; set; }

    public IPlatformFacade? Platform { get; set; }

    public QZConfigComponent? QZConfig { get; set; }

    public Component? UICamera { get; set; }

    public Component? MainCamera { get; set; }

    public Component? CanvasScaler { get; set; }

    public TimerRegistry? Timers { get; set; }

    public TweenRunner? Tweens { get; set; }

    public RoutineRunner? Routines { get; set; }

    /// <summary>The object templates by asset path, among them the stand-alone confirm box and wait overlay.</summary>
    public TemplateRegistry? Templates { get; set; }

    /// <summary>The frame time (time scale included).</summary>
    public FrameTime? Time { get; set; }

    /// <summary>The keys the host reported down since the last frame (cleared at each frame's end).</summary>
    public HostKeysDown Keys { get; } = new();

    /// <summary>Where every random draw of the game comes from (<see cref="QZMath"/>); the entry sets the frame loop's.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);

    /// <summary>The handlers <see cref="GameEntryBase.CachesClearing"/> raises before a restart or a quit.</summary>
    public Action? CachesClearing { get; set; }

    /// <summary>The game clock's base (<see cref="QZTimeUtils"/>); a later context of the same game adopts it.</summary>
    public GameClockState ClockState => GetOrAdd<GameClockState>();

    /// <summary>The persistent map the day-rollover checks keep their instants in (<see cref="QZTimeUtils.UseStore"/>).</summary>
    public IStringMap StringStore { get; set; } = new MemoryStringMap();

    /// <summary>The folder that holds "GameMain/…", for asset paths (<see cref="AssetPathExtension"/>).</summary>
    public string AssetsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The user's data folder (<see cref="FileUtils.DataFolder"/>).</summary>
    public string DataFolder { get; set; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), GameInfo.Title);

    /// <summary>The resource layer's read-write folder, or null for the data folder (<see cref="FileUtils.ReadWriteFolder"/>).</summary>
    public string? ReadWriteFolder { get; set; }

    public UIComponent RequireUI => UI ?? throw new InvalidOperationException("The UI component is not registered yet.");

    public EventComponent RequireEvent => Event ?? throw new InvalidOperationException("The event component is not registered yet.");

    public TweenRunner RequireTweens => Tweens ?? throw new InvalidOperationException("The game context has no tweens yet.");

    public RoutineRunner RequireRoutines => Routines ?? throw new InvalidOperationException("The game context has no routines yet.");

    public TimerRegistry RequireTimers => Timers ?? throw new InvalidOperationException("The game context has no timers yet.");

    /// <summary>The platform's notched-screen answer; false before the platform facade is set.</summary>
    public bool IsNotchedScreen => Platform?.IsIphoneX ?? false;

    /// <summary>The context's own instance of a manager type (see <see cref="QZInstance{T}"/>).</summary>
    public bool TryGetInstance<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? instance) where T : class
    {
        if (m_Instances.TryGetValue(typeof(T), out object? held))
        {
            instance = (T)held;
            return true;
        }
        instance = null;
        return false;
    }

    public void SetInstance<T>(T instance) where T : class => m_Instances[typeof(T)] = instance;

    /// <summary>
    /// The context's own state object of type <typeparamref name="T"/>, made on first use: how a static facade of a
    /// layer above (a UI cache, the reply hook) keeps its state per game rather than per process.
    /// </summary>
    public T GetOrAdd<T>() where T : class, new() => GetOrAdd(static () => new T());

    /// <summary>The context's own <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (m_Instances.TryGetValue(typeof(T), out object? held)) return (T)held;
        T created = create();
        m_Instances[typeof(T)] = created;
        return created;
    }

    public void RemoveInstance<T>() where T : class => m_Instances.Remove(typeof(T));

    /// <summary>Takes over the manager instances <paramref name="earlier"/> made, where this context has none of that type.</summary>
    public void AdoptInstances(GameContext earlier)
    {
        ArgumentNullException.ThrowIfNull(earlier);
        foreach (KeyValuePair<Type, object> pair in earlier.m_Instances) m_Instances.TryAdd(pair.Key, pair.Value);
    }

    /// <summary>Empties the framework component slots, <see cref="Base"/> through <see cref="Platform"/>; the rest stay.</summary>
    public void ClearFramework()
    {
        Base = null;
        DataNode = null;
        DataTable = null;
        Download = null;
        Entity = null;
        Event = null;
        Fsm = null;
        Localization = null;
        Procedure = null;
        Resource = null;
        Setting = null;
        Sound = null;
        UI = null;
        WebRequest = null;
        Platform = null;
    }
}
