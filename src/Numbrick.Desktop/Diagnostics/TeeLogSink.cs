using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Diagnostics;

/// <summary>Writes every line to two sinks (the console and the log file).</summary>
internal sealed class TeeLogSink(ILogSink first, ILogSink second) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        first.Write(level, message);
        second.Write(level, message);
    }
}
