using System.Text;
using System.Text.Json;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Platform;

/// <summary>
/// The desktop's analytics backend for debugging: each event as one JSON line {"event", "params"} appended to a file,
/// only in a debug configuration whose custom switch <see cref="SwitchKey"/> is on; otherwise events are dropped.
/// A file that cannot be written is reported once and the events after it are dropped.
/// </summary>
public sealed class AnalyticsFileSink(string path)
{
    public const string SwitchKey = "WriteAnalyticsLog";

    private bool m_Failed;

    public string Path { get; } = path ?? throw new ArgumentNullException(nameof(path));

    public static bool IsOn(QZConfigComponent? config) => config is not null && config.IsDebug && config.CustomBool(SwitchKey);

    public void Write(string eventName, string paramJson)
    {
        if (m_Failed || !IsOn(GameEntryBase.QZConfig)) return;
        var line = new StringBuilder(64 + paramJson.Length);
        line.Append("{\"event\":").Append(JsonSerializer.Serialize(eventName)).Append(",\"params\":");
        line.Append(paramJson.Length == 0 ? "{}" : paramJson).Append('}');
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.AppendAllText(Path, line.Append('\n').ToString(), new UTF8Encoding(false));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_Failed = true;
            Log.Warning($"Analytics events are no longer written: '{Path}' failed: {exception.Message}");
        }
    }
}
