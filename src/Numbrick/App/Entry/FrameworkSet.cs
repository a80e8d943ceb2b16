using Numbrick.Engine.Audio;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.DataNodes;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Downloads;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Time;
using Numbrick.Platform.Net;

namespace Numbrick.App.Entry;

/// <summary>
/// The general framework's components of one game, created together and hooked into the frame loop: the
/// main-thread queue runs in the input phase (so completions from other threads are seen by this frame), the rest
/// in the framework phase in the order below — loads answer first, their events are dispatched next, and the
/// procedures see the results last. The settings are written at the end of every frame that changed them.
/// </summary>
public sealed class FrameworkSet
{
    public const string SettingsFileName = "settings.json";
    public const string DownloadFolderName = "Downloads";

    private readonly FrameLoop m_Loop;
    private readonly FrameworkPhaseSystem m_InputSystem;
    private readonly FrameworkPhaseSystem m_FrameworkSystem;
    private readonly SettingFlushSystem m_SettingFlush;

    public FrameworkSet(FrameLoop loop, FrameworkSetOptions options)
    {
        m_Loop = loop ?? throw new ArgumentNullException(nameof(loop));
        ArgumentNullException.ThrowIfNull(options);

        MainThread = new MainThreadQueue();
        Components = new FrameworkComponents();
        Event = new EventComponent();
        Resource = new ResourceComponent(options.AssetsRoot, options.ResourceUpdater);
        DataTable = new DataTableComponent(Resource, Event);
        Setting = new SettingComponent(
            options.SettingBackend ?? new JsonFileSettingBackend(Path.Combine(options.DataDirectory, SettingsFileName), loop.Clock) { IsKnownName = StoredRecordNames.IsKnown },
            new JsonObjectHelper());
        Sound = new SoundComponent(Resource, options.Audio);
        Localization = new LocalizationComponent(Resource, Event, options.LocalizationParser, options.SystemLanguage);
        WebRequest = new WebRequestComponent(Event) { MaxResponseBytes = options.MaxResponseBytes };
        Download = new DownloadComponent(Event, options.HttpClient, Path.Combine(options.DataDirectory, DownloadFolderName));
        Fsm = new FsmManager();
        Procedure = new ProcedureComponent(Fsm);
        DataNode = new DataNodeComponent();

        if (options.WebRequestAgent is { } agent) WebRequest.AddWebRequestAgent(agent);
        else
            for (int i = 0; i < Math.Max(1, options.WebRequestAgentCount); i++) WebRequest.AddWebRequestAgent(new WebRequestAgentHelper(options.HttpClient, MainThread));

        Components.Add(Resource);
        Components.Add(WebRequest);
        Components.Add(Download);
        Components.Add(Sound);
        Components.Add(Setting);
        Components.Add(Localization);
        Components.Add(DataTable);
        Components.Add(Event);
        Components.Add(Fsm);
        Components.Add(Procedure);
        Components.Add(DataNode);

        m_InputSystem = new FrameworkPhaseSystem(MainThread);
        m_FrameworkSystem = new FrameworkPhaseSystem(Components);
        loop.Add(FramePhase.Input, m_InputSystem);
        loop.Add(FramePhase.Framework, m_FrameworkSystem);
        // Last in the frame: whatever the frame changed in the settings is written once, after every callback.
        m_SettingFlush = new SettingFlushSystem(Setting);
        loop.Add(FramePhase.EndOfFrame, m_SettingFlush);
    }

    public FrameworkComponents Components { get; }

    public MainThreadQueue MainThread { get; }

    public EventComponent Event { get; }

    public ResourceComponent Resource { get; }

    public DataTableComponent DataTable { get; }

    public SettingComponent Setting { get; }

    public SoundComponent Sound { get; }

    public LocalizationComponent Localization { get; }

    public WebRequestComponent WebRequest { get; }

    public DownloadComponent Download { get; }

    public FsmManager Fsm { get; }

    public ProcedureComponent Procedure { get; }

    /// <summary>Values kept by dotted path for the run.</summary>
    public DataNodeComponent DataNode { get; }

    /// <summary>True once <see cref="Shutdown"/> ran.</summary>
    public bool IsShutDown { get; private set; }

    /// <summary>Unhooks the components from the loop and shuts them down (the settings are saved on the way); once.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        IsShutDown = true;
        m_Loop.Remove(FramePhase.Input, m_InputSystem);
        m_Loop.Remove(FramePhase.Framework, m_FrameworkSystem);
        m_Loop.Remove(FramePhase.EndOfFrame, m_SettingFlush);
        Components.Shutdown();
        MainThread.Shutdown();
    }
}
