namespace Numbrick.Core;

/// <summary>
/// The desktop's platform side: no notch, not a debug build, no native SDK and no analytics backend. Crash
/// reports and native log lines have already been written to the game's log by the facade, so they end here.
/// </summary>
public sealed class DesktopPlatformBridge : IPlatformBridge
{
    /// <summary>Opens an address outside the game; the host installs the system's browser launcher.</summary>
    public Action<string>? OpenAddress { get; set; }

    public bool IsIphoneX() => false;

    public string QueryDebugMode() => "0";

    public void InitSdk(int type)
    {
    }

    public void DownloadApp(string url) => OpenAddress?.Invoke(url);

    public void LogNormal(string text)
    {
    }

    public void RecordCustomException(string name, string reason, string stackTrace)
    {
    }

    public void LogEvent(string key, IReadOnlyDictionary<string, string>? parameters)
    {
    }
}
