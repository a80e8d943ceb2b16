using Numbrick.Engine.Diagnostics;

namespace Numbrick.Tests.Core.Framework;

/// <summary>
/// Captures the log lines of the current test's own flow ("Level: text"); other tests running meanwhile keep
/// writing to the usual sink. Dispose to stop capturing.
/// </summary>
internal sealed class TestLog : IDisposable
{
    private static readonly AsyncLocal<List<string>?> s_Lines = new();
    private static readonly object s_InstallLock = new();
    private static Sink? s_Sink;

    public TestLog()
    {
        lock (s_InstallLock)
        {
            if (s_Sink is null) Log.Sink = s_Sink = new Sink(Log.Sink);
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
