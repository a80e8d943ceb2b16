using Numbrick.App.Analytics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Tweening;
using Numbrick.UI;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Platform;
using Numbrick.App.Procedures;
using Numbrick.App.Services;
using Numbrick.Platform.Net;
using Numbrick.App.Services.Remote;

namespace Numbrick.App.Entry;

/// <summary>
/// The game's entry: builds the framework's components into the frame loop and fills the registry with them and
/// the game's own components, makes the boot's services, the loading screen and the server command client with its
/// reply hook, and starts the procedure chain at <see cref="ProcedureLaunch"/>. It also handles the application's
/// focus changes (sound paused, settings and counters saved) and the quit.
/// </summary>
/// <remarks>
/// The entry is the registry's component on the boot scene's object "Entry": while it is enabled it answers the
/// scene's late-binding atlas requests with the sprite loader, and its destruction (<see cref="Quit"/>) shuts the
/// framework down. It builds the one <see cref="GameContext"/> and hands it down through the form and entity
/// factories; the static registry only points at it. A test that builds an entry empties the registry afterwards
/// (<see cref="GameEntryBase.ResetAll"/>).
/// </remarks>
public sealed class GameEntry : GameEntryBase
{
    public const int EntryFrameRate = 60;
    public const string OffLineDataKey = "OffLineData";
    public const float MaxOLTime = 60f;

    /// <summary>Remote values a debug configuration reads from the data folder at the SDK start.</summary>
    public const string LocalRemoteConfigFileName = "remote-config.json";

    /// <summary>The boot scene's object the entry lives on.</summary>
    public const string EntryObjectName = "Entry";

    private static readonly AtlasRequestHandler s_ReplaceAtlas2 = UIUtils.ReplaceAtlas2;

    private readonly IStringMap m_StringMap;
    private bool m_QuitHandled;

    public GameEntry(FrameLoop loop, GameEntryOptions options)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(options);
        Loop = loop;

        // The game's clock and random source (set in the context below) are the loop's, so a seeded run repeats exactly.
        QZTimeUtils.Use(loop.Clock);
        Timers = new TimerRegistry(loop);
        Routines = new RoutineRunner(loop);
        Tweens = new TweenRunner(loop);
        loop.Scene.SetService(Routines);
        if (options.TextMeasurer is not null) loop.Scene.SetService(options.TextMeasurer);
        DrawListBuilder = new DrawListBuilder(loop.Scene);
        EventSystem = new EventSystem(loop.Scene, DrawListBuilder);
        loop.Add(FramePhase.Input, EventSystem);
        Templates = new TemplateRegistry();
        Framework = new FrameworkSet(loop, options.Framework);
        Config = options.Config ?? new QZConfigComponent();
        PlatformFacade = options.PlatformFacade ?? new PlatformComponent();
        // The context first, and the registry over it: the boot scene's components reach the framework as they wake.
        Services = NewContext();
        // Managers made before the entry (a test's prepared ones) stay the game's.
        if (GameEntryBase.HasContext) Services.AdoptInstances(GameEntryBase.Context);
        GameEntryBase.Context = Services;
        var bootSprites = new BootSprites(Framework.Resource.AssetsRoot, options.TexturePreloader);
        BootScene.Build(loop.Scene, bootSprites);
        // Enabled as it joins the scene: from here on late-bound pictures get their atlases.
        loop.Scene.Create(EntryObjectName).AddComponent(this);
        UI = new UIComponent(Framework.Event, new ContextFormFactory(new TemplateFormFactory(Templates), Services), loop.Scene.Find(BootScene.UIPath)!, static group => group.AddComponent(new FormGroupHelper()));
        Entities = new EntityComponent(loop.Scene, Templates, Framework.Event) { LogicFactory = new ContextEntityLogicFactory(Services).Create };
        Framework.Components.Add(UI);
        Framework.Components.Add(Entities);
        Services.UI = UI;
        Services.Entity = Entities;
        InitCustomComponents();
        InitForms();
        Canvas formRoot = UI.InstanceRoot.GetComponent<Canvas>()!;
        Services.CanvasScaler = formRoot;
        OriginalMatchWidthOrHeight = formRoot.MatchWidthOrHeight;
        var failures = new BootFailures();
        Play = new PlayBootstrap(this, Entities, failures);
        // Always: error lines go to the crash reporter; the local copy checks its own switch.
        QZLogHelper.LogMessageReceived();

        InitSoundAndLoaders();
        if (!Framework.Setting.Load()) Log.Warning("The settings could not be read; they start empty.");

        m_StringMap = options.StringMap ?? (QZDictionaryData.Instance = QZDictionaryData.Load(Framework.Setting));
        QZTimeUtils.UseStore(m_StringMap);
        StatManager.Analytics = AnalyticsBase.Create();

        BootOptions boot = options.Boot ?? BootOptions.FromConfig(Config);
        var builtinData = new BuiltinDataComponent(options.BuildInfoText, options.VersionInfoText, options.DefaultDictionaryText, Framework.Setting.JsonConverter);
        Framework.Components.Add(builtinData);
        LoadingLayer = loop.Scene.Find(BootScene.LoadingPath)!.GetComponent<LoadingLayer>()!;
        ConfirmBoxes = options.ConfirmBoxes ?? new BootConfirmBox(Framework.Localization, bootSprites, options.TextMeasurer);
        loop.Add(FramePhase.EndOfFrame, new SaveFailureBox(Framework.Setting, ConfirmBoxes, Framework.Localization));
        Platform = options.Platform ?? new DesktopBootPlatform(PlatformFacade);
        WirePlatformFacade(options.Framework.DataDirectory);

        NetTransport = options.CommandTransport ?? new NetService(Framework.WebRequest, Framework.Event, Config, Framework.MainThread);
        CommandService = new CommandService(NetTransport, Timers);
        CommandHandler.Register(CommandService);
        ConnectivityProbe = new CheckNetService(CommandService, CheckNetService.ConfiguredUrls(Config));
        PlatformFacade.CheckNet = ConnectivityProbe;
        // Network images share the game's web requests; a test's own transport leaves the default fetcher.
        if (NetTransport is NetService net) UIUtils.NetImageFetcher = new NetServiceImageFetcher(net);

        var starter = new DeferredGameStarter();
        Context = new BootContext
        {
            Framework = Framework,
            Time = loop.Time,
            Options = boot,
            FittedCameras = [MainCamera, UICamera],
            BuiltinData = builtinData,
            ConfirmBoxes = ConfirmBoxes,
            Progress = LoadingLayer,
            Timers = Timers,
            Starter = starter,
            Analytics = options.Analytics ?? new StatBootAnalytics(),
            Platform = Platform,
            CommandService = CommandService,
            Failures = failures,
            TexturePreloader = options.TexturePreloader,
        };
        starter.Target = options.Starter?.Invoke(this) ?? new GameStarter(this, Play);

        TimeRepeat();
        Timers.Every(1f, TimeRepeat);
        Framework.DataNode.SetData(QZConstant.Player.NeedOffLine, true);
        loop.Time.TargetFrameRate = EntryFrameRate;
        // One touch at a time: a second finger never starts a second aim or presses a button under the first.
        EventSystem.MultiTouchEnabled = false;

        StartProcedures();
    }

    public FrameLoop Loop { get; }

    /// <summary>The game's context: what every form and entity logic is handed when it is made, and what the registry reads.</summary>
    public GameContext Services { get; }

    public TimerRegistry Timers { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>The forms, under "Builtin/UI/UI Form Instances".</summary>
    public new UIComponent UI { get; }

    public EntityComponent Entities { get; }

    /// <summary>The rules engine, built once its tables are in.</summary>
    public PlayBootstrap Play { get; }

    /// <summary>Turns the scene into the host's draw list each frame; also the UI's raycaster.</summary>
    public DrawListBuilder DrawListBuilder { get; }

    /// <summary>The UI's pointer input, in screen space (origin bottom left, y up).</summary>
    public EventSystem EventSystem { get; }

    public new Camera MainCamera { get; private set; } = null!;

    public new Camera UICamera { get; private set; } = null!;

    /// <summary>The form root canvas's width-or-height match as the scene set it up, read once at start.</summary>
    public static float OriginalMatchWidthOrHeight
    {
        get => GameEntryBase.Context.GetOrAdd<FormRootMatch>().Value;
        private set => GameEntryBase.Context.GetOrAdd<FormRootMatch>().Value = value;
    }

    /// <summary>The daily-challenge preview cameras 1 to 4 (switched off until the home screen shows them).</summary>
    public IReadOnlyList<Camera> DailyStageCameras { get; private set; } = [];

    /// <summary>The object templates by asset path; the game's screens and entities register theirs here.</summary>
    public TemplateRegistry Templates { get; }

    public FrameworkSet Framework { get; }

    public new QZConfigComponent Config { get; }

    /// <summary>The platform facade, the registry's <see cref="GameEntryBase.Platform"/> typed as the game's own.</summary>
    public PlatformComponent PlatformFacade { get; }

    /// <summary>The analytics object the statistics service sends through.</summary>
    public AnalyticsBase Analytics => StatManager.Analytics;

    /// <summary>The remote A/B value the native layer relays.</summary>
    public ABTestSettings ABTest { get; } = new();

    public new BootContext Context { get; }

    public LoadingLayer LoadingLayer { get; }

    public IConfirmBoxes ConfirmBoxes { get; }

    public new IBootPlatform Platform { get; }

    /// <summary>The client of the server command protocol; its replies are dispatched every 1/60 s of game time.</summary>
    public CommandService CommandService { get; }

    /// <summary>What carries the server requests: the game server over HTTP unless the options named another.</summary>
    public ICommandTransport NetTransport { get; }

    /// <summary>The connectivity probe, for the facade's network state.</summary>
    public IConnectivityProbe ConnectivityProbe { get; }

    /// <summary>The seconds counter of the one-second callback: 1, 2, …, 60, 0, 1, …</summary>
    public float CurrentOLTime { get; private set; }

    /// <summary>The day-change and periodic-save manager, once the start order made it.</summary>
    public TimeManager? TimeManager { get; set; }

    /// <summary>Focus lost: every sound pauses and the settings and counters are written; focus back: sound resumes.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Framework.Sound.ResumeAll();
            return;
        }

        Framework.Sound.PauseAll();
        TimeManager?.SaveNow();
        Framework.Setting.Save();
    }

    /// <summary>The game ends: the quit time goes to the string map, the counters and settings are written. Runs once.</summary>
    public void OnApplicationQuit()
    {
        if (m_QuitHandled) return;
        m_QuitHandled = true;

        m_StringMap.SetValue(OffLineDataKey, QZTimeUtils.CurrentTime(true));
        TimeManager?.SaveNow();
        Framework.Setting.Save();
    }

    /// <summary>
    /// Every way out of the game ends here, once: the quit is handled (saved), then the entry is destroyed, which
    /// first takes its atlas handler off the scene and then shuts the framework down. Later calls do nothing.
    /// </summary>
    public void Quit()
    {
        OnApplicationQuit();
        if (!IsDestroyed) SceneObject.Destroy();
    }

    protected override AtlasRequestHandler? AtlasRequestHandler => s_ReplaceAtlas2;

    /// <summary>The framework's components shut down, last registered first, and leave the frame loop.</summary>
    protected override void OnDestroy()
    {
        Framework.Shutdown();
        Log.Info("The framework shut down.");
    }

    private GameContext NewContext() => new()
    {
        Base = Framework.Components,
        DataNode = Framework.DataNode,
        DataTable = Framework.DataTable,
        Download = Framework.Download,
        Event = Framework.Event,
        Fsm = Framework.Fsm,
        Localization = Framework.Localization,
        Procedure = Framework.Procedure,
        Resource = Framework.Resource,
        Setting = Framework.Setting,
        Sound = Framework.Sound,
        WebRequest = Framework.WebRequest,
        QZConfig = Config,
        Platform = PlatformFacade,
        Timers = Timers,
        Tweens = Tweens,
        Routines = Routines,
        Templates = Templates,
        Time = Loop.Time,
        Random = Loop.Random,
        AssetsFolder = Framework.Resource.AssetsRoot,
    };

    private void InitSoundAndLoaders()
    {
        Framework.Sound.AddSoundGroup(SoundComponent.MusicGroupName);
        Framework.Sound.AddSoundGroup(SoundComponent.SoundGroupName);
        Framework.Sound.AddSoundGroup(SoundComponent.UISoundGroupName);
        Framework.Resource.RegisterLoader(typeof(TemplateReference), new TemplateAssetLoader(HasTemplate));
        Framework.Resource.RegisterLoader(typeof(AtlasReference), new AtlasAssetLoader());
        Framework.Resource.RegisterLoader(typeof(FontReference), new FontAssetLoader());
        Framework.Resource.RegisterLoader(typeof(SpriteAtlas), new SpriteAtlasLoader());
    }

    // The launch is entered at once; each later procedure follows on an update.
    private void StartProcedures()
        => Framework.Procedure.StartProcedures<ProcedureLaunch>(
            new ProcedureLaunch(Context),
            new ProcedureSDKInit(Context),
            new ProcedureSplash(Context),
            new ProcedureCheckVersion(Context),
            new ProcedureUpdateResource(Context),
            new ProcedurePreload(Context),
            new ProcedureMain(Context));

    private void InitForms()
    {
        foreach ((string name, int depth) in UIGroupNames.All) UI.AddUIGroup(name, depth);
        UI.InstanceRoot.Layer = SceneLayers.UI;
        UI.InstanceRoot.AddComponent<Canvas>().FitToScreen(UICamera);
        UIExtension.Init();
        UIExtension.InitEvent(Framework.Event);
        BuiltinTemplates.Register(Templates);
        GameEntryBase.CachesClearing += UIUtils.CleanCache;
    }

    // Entity templates are registered when the rules engine is built, which needs the tables the preload just read.
    private bool HasTemplate(string assetName)
    {
        if (!Templates.Contains(assetName)) Play.TryBuild();
        return Templates.Contains(assetName);
    }

    private void InitCustomComponents()
    {
        Scene scene = Loop.Scene;
        UICamera = scene.Find(BootScene.UICameraPath)!.GetComponent<Camera>()!;
        Services.UICamera = UICamera;
        MainCamera = scene.Find("Main Camera")!.GetComponent<Camera>()!;
        Services.MainCamera = MainCamera;
        var daily = new Camera[BootScene.DailyCameraCount];
        for (int i = 0; i < daily.Length; i++)
            daily[i] = scene.Find(BootScene.DailyCamerasPath + "/Camera" + (i + 1))!.GetComponent<Camera>()!;
        DailyStageCameras = daily;
        Framework.Components.Add(Config);
        Framework.Components.Add(PlatformFacade);
    }

    // The facade's timers, pause and network reading; the A/B value goes to the settings.
    private void WirePlatformFacade(string dataDirectory)
    {
        PlatformFacade.Timers = Timers;
        PlatformFacade.Time = Loop.Time;
        PlatformFacade.Reachability = () => Platform.IsNetworkReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        PlatformFacade.LocalRemoteConfigFile = Path.Combine(dataDirectory, LocalRemoteConfigFileName);
        PlatformFacade.AnalyticsSink = new AnalyticsFileSink(Path.Combine(dataDirectory, "logs", "analytics.jsonl"));
        PlatformFacade.ABTestReceiver = ABTest.SetABTestData;
        PlatformFacade.ForegroundInterstitial = static () => AdManager.Instance.EnterForegroundPlayInterstitialAd();
    }

    private void TimeRepeat()
    {
        CurrentOLTime += 1f;
        if (CurrentOLTime > MaxOLTime) CurrentOLTime = 0f;
    }

    /// <summary>Kept in the game's context, so each game in a process has its own.</summary>
    private sealed class FormRootMatch
    {
        public float Value;
    }
}
