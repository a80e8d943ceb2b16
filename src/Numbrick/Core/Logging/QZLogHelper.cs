using System.Globalization;
using System.Text;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

/// <summary>
/// The log capture: it listens to every line of the engine's log, forwards error lines with their stack to the
/// platform's crash reporter and, when the configuration switches it on, copies every line into a local file.
/// The local file is off by default, lives in the user's data folder, and never receives a line that carries the
/// device id or a server request body.
/// </summary>
public static class QZLogHelper
{
    private static readonly object s_Lock = new();
    private static readonly LogMessageHandler s_Handler = Capture;
    private static bool s_Installed;
    private static TextWriter? s_LocalWriter;

    // Per thread, so a report written from inside the handler is not captured and reported again.
    [ThreadStatic] private static bool s_Reporting;

    /// <summary>The open local log file, or null.</summary>
    public static string? LocalLogPath { get; private set; }

    /// <summary>Installs the capture with the local file, when switched on, in the user's data folder.</summary>
    public static void LogMessageReceived() => LogMessageReceived(FileUtils.DataFolder, GameInfo.Title, DateTime.Now);

    /// <summary>
    /// Installs the capture once (later calls do nothing). When the configuration's "LogLocalWriter" is on at this
    /// moment, opens "{product}_Log_{yyyy-MM-dd-HH-mm-ss}.txt" in <paramref name="logFolder"/>; the switch is not
    /// looked at again.
    /// </summary>
    public static void LogMessageReceived(string logFolder, string productName, DateTime localNow)
    {
        lock (s_Lock)
        {
            if (s_Installed) return;
            s_Installed = true;
            if (GameEntryBase.QZConfig?.IsLogLocalWriter == true) InitFileStream(logFolder, productName, localNow);
            Log.MessageReceived += s_Handler;
        }
    }

    /// <summary>Test hook: stops listening and closes the local file.</summary>
    public static void Uninstall()
    {
        lock (s_Lock)
        {
            Log.MessageReceived -= s_Handler;
            s_Installed = false;
            s_LocalWriter?.Dispose();
            s_LocalWriter = null;
            LocalLogPath = null;
        }
    }

    /// <summary>The local file's name for a start at <paramref name="localNow"/>.</summary>
    public static string GetLocalLogFileName(string productName, DateTime localNow)
        => productName + "_Log_" + localNow.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture) + ".txt";

    private static void InitFileStream(string logFolder, string productName, DateTime localNow)
    {
        string path = Path.Combine(logFolder, GetLocalLogFileName(productName, localNow));
        try
        {
            Directory.CreateDirectory(logFolder);
            s_LocalWriter = new StreamWriter(path, append: false, new UTF8Encoding(false));
            LocalLogPath = path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            s_LocalWriter = null;
            Log.Warning($"The local log file '{path}' could not be opened: {exception.Message}");
        }
    }

    private static void Capture(LogLevel level, string message, string stackTrace)
    {
        if (s_Reporting) return;
        s_Reporting = true;
        try
        {
            if (level == LogLevel.Error && GameEntryBase.Platform is { } platform)
            {
                string[] parts = QZString.GetMessageParts(message);
                platform.RecordCustomException(parts[0], parts[1], stackTrace);
            }

            WriteLocal(message, stackTrace);
        }
        catch (Exception exception)
        {
            // The capture must never break logging; the sink has the line already.
            Log.Sink.Write(LogLevel.Warning, "The log capture failed: " + exception.Message);
        }
        finally
        {
            s_Reporting = false;
        }
    }

    private static void WriteLocal(string message, string stackTrace)
    {
        TextWriter? writer = s_LocalWriter;
        if (writer is null || !MayWriteLocally(message)) return;
        try
        {
            writer.WriteLine(message + "\n" + stackTrace);
            writer.Flush();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A lost line is acceptable; logging goes on.
        }
    }

    /// <summary>Lines with the device id or a request body ("requestMsg=") stay out of the file.</summary>
    internal static bool MayWriteLocally(string message)
    {
        if (message.Contains(QZConstant.NetKey.RequestMsg + "=", StringComparison.Ordinal)) return false;
        string? deviceId = GameEntryBase.QZConfig?.DeviceUniqueIdentifier;
        return string.IsNullOrEmpty(deviceId) || !message.Contains(deviceId, StringComparison.Ordinal);
    }
}
