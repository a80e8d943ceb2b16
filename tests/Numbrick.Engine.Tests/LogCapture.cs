using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Tests;

/// <summary>
/// Captures the log lines written by the current test's own flow (tests run in parallel, so a plain global sink
/// would mix their lines). Dispose to stop capturing. The game's test project compiles this same file.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<List<string>?> s_Lines = new();
    private static readonly object s_InstallLock = new();
    private static bool s_Installed;

    public LogCapture()
    {
        lock (s_InstallLock)
        {
            if (!s_Installed)
            {
                Log.Sink = new Sink(Log.Sink);
                s_Installed = true;
            }
        }

        s_Lines.Value = Lines;
    }

    public List<string> Lines { get; } = new();

    public int Count(string fragment) => Lines.Count(line => line.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => s_Lines.Value = null;

    private sealed class Sink(ILogSink inner) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            List<string>? lines = s_Lines.Value;
            if (lines is not null) lines.Add($"{level}: {message}");
            else inner.Write(level, message);
        }
    }
}
