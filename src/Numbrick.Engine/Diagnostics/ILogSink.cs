namespace Numbrick.Engine.Diagnostics;

/// <summary>A destination for log lines. The desktop host writes to the console and a file; tests capture.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
