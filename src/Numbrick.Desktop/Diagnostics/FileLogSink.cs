using System.Globalization;
using System.Text;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Diagnostics;

/// <summary>
/// Appends lines to <c>logs/numbrick.log</c> in the data folder, each written straight to the file (nothing is
/// buffered), so a crash keeps what came before it and a line the disk had no room for is simply lost: neither a
/// write nor the closing can fail. The previous run's file is kept as <c>numbrick.previous.log</c>.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Stream m_Stream;
    private bool m_Disposed;

    internal FileLogSink(Stream stream)
    {
        m_Stream = stream;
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
            // No buffer: a line is on its way to the disk when Write returns, and closing has nothing left to flush.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            return new FileLogSink(stream) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel || m_Disposed) return;
        try
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}\n");
            m_Stream.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        try
        {
            m_Stream.Dispose();
        }
        catch (IOException)
        {
            // The exit goes on when the disk refuses the last bytes.
        }
    }
}
