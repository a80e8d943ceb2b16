using Numbrick.Tests.Core;
using Numbrick.Platform;
using Numbrick.Core;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Downloads;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Platform.Net;
using Numbrick.App.Entry;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Platform.Net;

/// <summary>
/// The command protocol over real HTTP to a <see cref="LoopbackGameServer"/>, headless: a manual clock, the
/// framework's main-thread queue, events, web requests (three agents) and downloads in a frame loop, the game's
/// reply hook installed. The registry's configuration and platform slots are filled and emptied again on dispose.
/// </summary>
internal sealed class NetHarness : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const float TimeoutSeconds = 30f;

    private readonly HttpClient m_Http = GameHttpClient.Create(TimeSpan.FromSeconds(20));
    private readonly FrameworkComponents m_Components = new();
    private readonly string m_DownloadFolder = Path.Combine(Path.GetTempPath(), "numbrick-net-" + Guid.NewGuid().ToString("N"));

    public NetHarness()
    {
        OwnContext.Ensure();
        Server = new LoopbackGameServer();
        Clock = new ManualClock(new DateTime(2024, 5, 1, 4, 0, 0, DateTimeKind.Utc));
        Loop = new FrameLoop(Clock, new SeededRandom(1));
        QZTimeUtils.Use(Loop.Clock);
        Timers = new TimerRegistry(Loop);
        MainThread = new MainThreadQueue();
        Events = new EventComponent();
        WebRequest = new WebRequestComponent(Events) { Timeout = TimeoutSeconds };
        for (int i = 0; i < 3; i++) WebRequest.AddWebRequestAgent(new WebRequestAgentHelper(m_Http, MainThread));
        Download = new DownloadComponent(Events, m_Http, m_DownloadFolder);
        m_Components.Add(WebRequest);
        m_Components.Add(Download);
        m_Components.Add(Events);
        Loop.Add(FramePhase.Input, new FrameworkPhaseSystem(MainThread));
        Loop.Add(FramePhase.Framework, new FrameworkPhaseSystem(m_Components));

        Config = new QZConfigComponent { DeviceIdSource = static () => "device-1" };
        Config.NetConfigs[NetService.OnlineUrlKey] = Server.BaseUri;
        GameEntryBase.QZConfig = Config;
        GameEntryBase.Platform = new RecordingFacade();
        Net = new NetService(WebRequest, Events, Config, MainThread);
        Commands = new CommandService(Net, Timers);
        CommandHandler.Register(Commands);
    }

    public LoopbackGameServer Server { get; }

    public ManualClock Clock { get; }

    public FrameLoop Loop { get; }

    public TimerRegistry Timers { get; }

    public MainThreadQueue MainThread { get; }

    public EventComponent Events { get; }

    public WebRequestComponent WebRequest { get; }

    public DownloadComponent Download { get; }

    public QZConfigComponent Config { get; }

    public NetService Net { get; }

    public CommandService Commands { get; }

    public string DownloadFolder => Download.DownloadFolder;

    public void Frame(double seconds = FrameSeconds)
    {
        Clock.Advance(seconds);
        Loop.Tick(seconds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Moves the game clock on without a frame: the command service sees the time pass, the web-request component does not.</summary>
    public void AdvanceClock(double seconds) => Clock.Advance(seconds);

    /// <summary>
    /// Runs frames, with a short real pause between them for the HTTP answers, until the condition holds: at most
    /// <paramref name="maxFrames"/> frames of game time, then frames that move no time while a busy machine is
    /// still answering (<see cref="NetworkWait"/>).
    /// </summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 1000)
    {
        if (NetworkWait.Until(condition, maxFrames, FrameSeconds, WaitFrame, pauseMilliseconds: 2)) return;
        Assert.True(condition(), $"The condition did not hold within {maxFrames} frames and {NetworkWait.Patience.TotalSeconds} s.");
    }

    /// <summary>
    /// A frame of a network wait (<see cref="NetworkWait"/>). The dispatch pass runs on a game-time timer, so in a
    /// frame that moves no time it is run here: a late answer still reaches its callback, and with the clock standing
    /// nothing times out.
    /// </summary>
    public void WaitFrame(double seconds)
    {
        Frame(seconds);
        if (seconds == 0) Commands.ExecuteCommand();
    }

    /// <summary>A request with a recording callback, submitted at once.</summary>
    public Answers Send(string command, object? data = null, Action<NetData>? prepare = null)
    {
        var answers = new Answers();
        var request = new NetData(command, data, answers.Record, queue: false, asyn: true, isToJson: true);
        prepare?.Invoke(request);
        answers.Request = request;
        Commands.AddCommand(request);
        return answers;
    }

    public void Dispose()
    {
        Server.Dispose();
        m_Components.Shutdown();
        MainThread.Shutdown();
        m_Http.Dispose();
        CommandDelegate.Delegate = null;
        CommandHandler.Instance.Service = null;
        GameEntryBase.ResetAll();
        try
        {
            if (Directory.Exists(m_DownloadFolder)) Directory.Delete(m_DownloadFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>What a request's callback heard, in order.</summary>
    internal sealed class Answers
    {
        public NetData Request { get; set; } = null!;

        public List<(CallBackStatus Status, object? Parameter)> Calls { get; } = [];

        public bool Ended => Calls.Count > 0;

        public CallBackStatus Status => Assert.Single(Calls).Status;

        public object? Parameter => Assert.Single(Calls).Parameter;

        public void Record(CallBackStatus status, object? parameter) => Calls.Add((status, parameter));
    }
}
