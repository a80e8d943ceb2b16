/*
 * Construction swaps the shared log sink for this one, so nested captures must be disposed in
 * reverse order.
 */
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Tests;

/// <summary>Collects log lines while alive and puts the previous sink back on dispose.</summary>
internal sealed class CapturedLog : ILogSink, IDisposable
{
    private readonly ILogSink m_Previous;
    private readonly List<string> m_Lines = new();

    public CapturedLog()
    {
        m_Previous = Log.Sink;
        Log.Sink = this;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            // A copy made under the lock lets the caller enumerate it while other threads still
            // write.
            lock (m_Lines) return m_Lines.ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_Lines) m_Lines.Add($"{level}: {message}");
    }

    public void Dispose() => Log.Sink = m_Previous;
}
