using Numbrick.Engine.Framework;

namespace Numbrick.Core;

/// <summary>
/// The facade between the game and the native platform layer, held in <see cref="GameEntryBase.Platform"/>. It
/// creates its bridge on first use (<see cref="CreateBridge"/>; the desktop one unless a subclass or test chooses
/// another). Main thread only.
/// </summary>
public class PlatformComponentBase : FrameworkComponent
{
    private IPlatformBridge? m_Bridge;
    private bool m_SdkStarted;

    public PlatformComponentBase()
    {
    }

    /// <summary>A facade over a given bridge (tests, and hosts that build the bridge themselves).</summary>
    public PlatformComponentBase(IPlatformBridge bridge) => m_Bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));

    /// <summary>True once the native side answered the debug-mode query with "1"; false before any answer.</summary>
    public bool IsDebug { get; private set; }

    public IPlatformBridge Bridge => m_Bridge ??= CreateBridge();

    /// <summary>True when the device has a notched screen; the desktop answers false.</summary>
    public bool IsIphoneX => Bridge.IsIphoneX();

    /// <summary>Starts the native SDKs once per process; a second call does nothing. Also asks the debug mode.</summary>
    public void InitSdk(int type)
    {
        if (m_SdkStarted) return;
        m_SdkStarted = true;
        Bridge.InitSdk(type);
        OnDebugModeAnswer(Bridge.QueryDebugMode());
    }

    /// <summary>The native side's answer to the debug-mode query.</summary>
    public void OnDebugModeAnswer(string? answer) => IsDebug = answer == "1";

    /// <summary>Opens the app's download address. Only absolute http and https addresses are passed on; others are refused with a log line.</summary>
    public void DownloadApp(string url)
    {
        if (!WebUtility.IsOpenableAddress(url))
        {
            QZDebug.Error("DownloadApp: refused an address that is not http or https: " + url);
            return;
        }

        Bridge.DownloadApp(url);
    }

    /// <summary>
    /// Writes "{name}-{reason}" with the stack text to the game's log (gated), passes the stack text to the native
    /// log, then reports a custom exception to the native crash reporter. The log capture that calls this ignores
    /// the line written here, so a report never reports itself.
    /// </summary>
    public void RecordCustomException(string name, string reason, string stackTrace)
    {
        QZDebug.LogEST(stackTrace, "{0}-{1}", name, reason);
        Bridge.LogNormal(stackTrace);
        Bridge.RecordCustomException(name, reason, stackTrace);
    }

    /// <summary>Sends an analytics event through the native layer.</summary>
    public void LogEvent(string key, IReadOnlyDictionary<string, string>? parameters) => Bridge.LogEvent(key, parameters);

    /// <summary>The bridge made on first use.</summary>
    protected virtual IPlatformBridge CreateBridge() => new DesktopPlatformBridge();
}
