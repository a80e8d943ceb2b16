using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;

namespace Numbrick.Platform;

/// <summary>
/// The one facade between the game and the native platform layer, held in <see cref="GameEntryBase.Platform"/>.
/// Every request goes through it to its bridge (<see cref="PlatformInterface"/>, made on first need by
/// <see cref="InitPlatform"/>); the native layer answers by calling its public methods by name with one text
/// (<see cref="NativeCallbacks"/>), and it hands the answers to the callbacks the requests left under agreed
/// names. Main thread only.
/// </summary>
public partial class PlatformComponentBase : FrameworkComponent, IPlatformFacade, IGameServicesFacade
{
    public const float DefaultUnlockShowTime = 30f;

    private const string DefaultClassName = "com.qz.service.JniService";

    // Per game (its context) rather than per process, so games or tests side by side start the SDK each once.
    private static PlatformStartState s_Start => GameEntryBase.Context.GetOrAdd<PlatformStartState>();

    private PlatformInterface? m_Platform;
    private readonly Dictionary<string, Action<QZModelBase?>> m_CallBacks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<string>> m_CustomCallBacks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_AdCallbackSerials = new(StringComparer.Ordinal);
    private long m_ShowAdTime;
    private float m_UnlockShowTime = DefaultUnlockShowTime;
    private bool m_IsShowingAd;
    private int m_ShowLockSerial;
    private int m_LastAdRequestSerial;

    static PlatformComponentBase() => GameEntryBase.ProcessStateResetting += ResetStatics;

    public PlatformComponentBase()
    {
        NativeCallbacks = new NativeCallbackDispatcher(this);
    }

    /// <summary>The registered facade typed as itself, for the platform code that asks more of it than the registry's <see cref="IPlatformFacade"/>.</summary>
    public static PlatformComponentBase? Current => GameEntryBase.Platform as PlatformComponentBase;

    /// <summary>The Java class of the Android bridge's first service object.</summary>
    public static string ClassName { get => s_Start.ClassName ?? DefaultClassName; protected set => s_Start.ClassName = value; }

    /// <summary>Whether the SDK start has run in this process.</summary>
    public static bool IsInit => s_Start.IsInit;

    /// <summary>The native debug switch (<see cref="IsOpenDebug"/>); turns on debug logging and the network log.</summary>
    public bool IsDebug { get; private set; }

    /// <summary>Whether the last login answer carried data.</summary>
    public bool IsGPLogin { get; private set; }

    /// <summary>The bridge; made by <see cref="InitPlatform"/> on first need.</summary>
    public PlatformInterface Platform
    {
        get
        {
            if (m_Platform is null) InitPlatform();
            return m_Platform!;
        }
    }

    /// <summary>Where native answers arrive by method name; they run on the frame loop.</summary>
    public NativeCallbackDispatcher NativeCallbacks { get; }

    /// <summary>The game's timers (network rechecks, simulated answers); none: simulated answers come at once.</summary>
    public TimerRegistry? Timers { get; set; }

    /// <summary>The frame time whose scale the background simulation sets to 0 and back.</summary>
    public FrameTime? Time { get; set; }

    /// <summary>The local clock's tick count used in callback names; the game clock by default.</summary>
    public Func<long> Ticks { get; set; } = static () => QZTimeUtils.CurrentTimeMillis() * TimeSpan.TicksPerMillisecond + QZTimeUtils.UnixEpochTicks;

    /// <summary>Where the simulated platform writes analytics events for debugging; none: they are dropped.</summary>
    public AnalyticsFileSink? AnalyticsSink { get; set; }

    public bool IsShowingAd => m_IsShowingAd;

    public long ShowAdTime => m_ShowAdTime;

    /// <summary>True when the device has a notched screen (the form base's layout reads it).</summary>
    public bool IsIphoneX => Platform.IsIphoneX();

    /// <summary>Makes the bridge: the simulated platform, the desktop's own. The Android bridge needs an engine Java bridge, which this host lacks.</summary>
    public virtual void InitPlatform()
    {
        ChangingClassName();
        m_Platform = CreatePlatform();
    }

    /// <summary>Starts the native SDKs once per process; later calls do nothing.</summary>
    public virtual void InitSdk(int type)
    {
        if (s_Start.IsInit) return;
        s_Start.IsInit = true;
        Platform.InitSdk(type);
        Log.Info($"Platform SDK started ({Platform.GetType().Name}, type {type}).");
    }

    public void HideLogo() => Platform.HideLogo();

    public virtual void Vibrate(int time) => Platform.Vibrate(time);

    public void CheckVersion() => Platform.CheckVersion();

    public string GetChannel() => Platform.GetChannel();

    public bool IsVisitor() => Platform.IsVisitor();

    public void ToShare(string title, string content, string url) => Platform.ToShare(title, content, url);

    public void Rate(int star) => Platform.Rate(star);

    public void CopyToClipboard(string input) => Platform.CopyToClipboard(input);

    /// <summary>Opens the app's download address. Only absolute http and https addresses are passed on; others are refused with a log line.</summary>
    public void DownloadApp(string url)
    {
        if (!WebUtility.IsOpenableAddress(url))
        {
            QZDebug.Error("DownloadApp: refused an address that is not http or https: " + url);
            return;
        }

        Platform.DownloadApp(url);
    }

    public int GetVersionCode() => Platform.GetVersionCode();

    public void ExitGame() => Platform.ExitGame();

    public void OnLoginOut() => Platform.OnLoginOut();

    public string GetIDFVAndUA() => Platform.GetIDFVAndUA();

    /// <summary>An analytics event with its JSON parameters, to the bridge's event counter.</summary>
    public void SendEvent(string eventName, string json) => Platform.OnEventCount(eventName, json);

    /// <summary>
    /// An analytics event with text parameters (members in insertion order); none or an empty map is sent as "".
    /// <paramref name="isShuShu"/> marks a present map with "ShuShu" = "true" first.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string>? param, bool isShuShu)
    {
        if (param is not null && isShuShu) param["ShuShu"] = "true";
        Platform.OnEventCount(eventName, param is null || param.Count == 0 ? "" : JsonMapper.ToJson(param));
    }

    public void OnEventUserProperty(string eventName, string param) => Platform.OnEventUserProperty(eventName, param);

    public void OnUserProperty(string eventName, string param) => Platform.OnUserProperty(eventName, param);

    /// <summary>Does nothing in the base.</summary>
    public virtual void ShowBanner(AdsType type)
    {
    }

    /// <summary>Native switch: debug mode is on only for "1".</summary>
    public void IsOpenDebug(string? ret) => IsDebug = ret == "1";

    /// <summary>A hook by which a subclass may change <see cref="ClassName"/> before the bridge is made.</summary>
    protected virtual void ChangingClassName()
    {
    }

    protected virtual PlatformInterface CreatePlatform() => new PlatformInterface(this);

    /// <summary>Native answers queued from other threads run here, on the frame loop.</summary>
    public override void Update(float elapsedSeconds, float realElapsedSeconds) => NativeCallbacks.Drain();

    /// <summary>Test hook: forgets the process-wide SDK start and the class name.</summary>
    public static void ResetStatics()
    {
        s_Start.IsInit = false;
        s_Start.ClassName = null;
    }
}
