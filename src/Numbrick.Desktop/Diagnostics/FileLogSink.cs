using System.Globalization;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Diagnostics;

/// <summary>
/// Appends lines to <c>logs/numbrick.log</c> in the data folder, flushed per line so a crash keeps what came
/// before it. The previous run's file is kept as <c>numbrick.previous.log</c>.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter m_Writer;

    private FileLogSink(StreamWriter writer)
    {
        m_Writer = writer;
    }

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public string FilePath { get; private init; } = string.Empty;

    /// <summary>Opens the log file, or returns null with the reason when the folder cannot be written.</summary>
    public static FileLogSink? TryOpen(string dataDirectory, out string? failure)
    {
        failure = null;
        try
        {
            var folder = Path.Combine(dataDirectory, "logs");
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "numbrick.log");
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "numbrick.previous.log"), overwrite: true);
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new FileLogSink(writer) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        try
        {
            m_Writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}"));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    public void Dispose() => m_Writer.Dispose();
}
