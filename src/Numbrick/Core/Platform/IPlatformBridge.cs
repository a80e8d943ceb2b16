namespace Numbrick.Core;

/// <summary>
/// The native side of the platform facade. A phone build talks to its SDK layer; the desktop build has
/// <see cref="DesktopPlatformBridge"/>; tests use a recording fake. Every call is made on the main thread.
/// </summary>
public interface IPlatformBridge
{
    /// <summary>Whether the device has a notched screen.</summary>
    bool IsIphoneX();

    /// <summary>The answer to the debug-mode query: "1" in a debug build, anything else otherwise.</summary>
    string QueryDebugMode();

    void InitSdk(int type);

    /// <summary>Opens the app's download page. The facade passes only http and https addresses.</summary>
    void DownloadApp(string url);

    /// <summary>A line for the native side's normal log.</summary>
    void LogNormal(string text);

    void RecordCustomException(string name, string reason, string stackTrace);

    /// <summary>An analytics event with its text parameters (none when <paramref name="parameters"/> is null).</summary>
    void LogEvent(string key, IReadOnlyDictionary<string, string>? parameters);
}
