namespace Numbrick.Engine.Diagnostics;

/// <summary>
/// The engine's log. One sink at a time, replaceable by the host and by tests, and any number of listeners
/// (<see cref="MessageReceived"/>) that hear every line whatever the sink is. Thread-safe: lines written from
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

    /// <summary>
    /// Raised for every line, after the sink, under the log's lock (a listener that logs again is heard again:
    /// it must guard itself). Only error lines pay for their stack text, and only while someone listens.
    /// </summary>
    public static event LogMessageHandler? MessageReceived;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (s_Lock)
        {
            s_Sink.Write(level, message);
            LogMessageHandler? listeners = MessageReceived;
            listeners?.Invoke(level, message, level == LogLevel.Error ? CallerStackText.Capture() : "");
        }
    }
}
