using Numbrick.Engine.Diagnostics;

namespace Numbrick.Shell.Services;

/// <summary>The boot's analytics on the desktop: a debug log line per event.</summary>
public sealed class LoggingBootAnalytics : IBootAnalytics
{
    public bool IsFirstOpen { get; private set; }

    public void OnEvent(string key) => Log.Debug($"Analytics event '{key}'.");

    public void OnStatLine(string key) => Log.Debug($"Analytics event '{key}' (line=1).");

    public void MarkFirstOpen() => IsFirstOpen = true;
}
