namespace Numbrick.Engine.Diagnostics;

/// <summary>
/// The engine's log. One sink at a time, replaceable by the host and by tests. Thread-safe: lines written from
/// other threads are serialised under a lock.
/// </summary>
public static class Log
{
    private static readonly object s_Lock = new();
    private static ILogSink s_Sink = new ConsoleLogSink();

    public static ILogSink Sink
    {
        get => s_Sink;
        set => s_Sink = value ?? new ConsoleLogSink();
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (s_Lock)
        {
            s_Sink.Write(level, message);
        }
    }
}
