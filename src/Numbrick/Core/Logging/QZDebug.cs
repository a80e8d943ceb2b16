using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>
/// The game's logging facade. Every line reads "[QZ] {message} \n {stack}" and goes to the engine's log. Info,
/// warning and the formatted operations are gated: they write only while debug logging is on (see
/// <see cref="IsDeBug"/>). <see cref="Error"/> is always written; <see cref="LogError"/> is an info line under the gate.
/// Colour arguments are accepted and ignored.
/// </summary>
public static partial class QZDebug
{
    private const string LineFormat = "[QZ] {0} \n {1}";

    /// <summary>
    /// True only when the configuration and the platform facade are registered and either the custom switch
    /// "ShowAllLog" is on or the platform reports a debug build.
    /// </summary>
    public static bool IsDeBug()
    {
        QZConfigComponent? config = GameEntryBase.QZConfig;
        if (config is null) return false;
        IPlatformFacade? platform = GameEntryBase.Platform;
        if (platform is null) return false;
        return config.CustomBool(QZConstant.Config.ShowAllLog) || platform.IsDebug;
    }

    public static void Log(object? message, string? colorStr = null, object? stackTrace = null)
    {
        if (IsDeBug()) Write(LogLevel.Info, message, stackTrace);
    }

    public static void Info(object? message, string? colorStr = null, object? stackTrace = null)
    {
        if (IsDeBug()) Write(LogLevel.Info, message, stackTrace);
    }

    public static void Log2(object? message, string? colorStr = null, object? stackTrace = null)
    {
        if (IsDeBug()) Write(LogLevel.Info, message, stackTrace);
    }

    /// <summary>An info line, not an error: it is gated and never reaches the crash reporter.</summary>
    public static void LogError(object? message, object? stackTrace = null) => Log(message, null, stackTrace);

    public static void LogGreen(object? message, object? stackTrace = null) => Log2(message, null, stackTrace);

    public static void LogWarning(object? message, object? stackTrace = null)
    {
        if (IsDeBug()) Write(LogLevel.Warning, message, stackTrace);
    }

    /// <summary>Always written, at error level (and so reported to the crash reporter by the log capture).</summary>
    public static void Error(object? message, object? stackTrace = null) => Write(LogLevel.Error, message, stackTrace);

    public static void LogE(object? message, object? stackTrace = null)
    {
        if (IsDeBug()) Error(message, stackTrace);
    }

    public static void Log(string tag, string message)
    {
        if (IsDeBug()) Log(QZString.Format("{0}={1}", tag, message));
    }

    public static void Info(string tag, string message)
    {
        if (IsDeBug()) Info(QZString.Format("{0}={1}", tag, message));
    }

    /// <summary>The bare message with its object's path, no prefix and no gate.</summary>
    public static void Log(object? message, SceneObject? context)
        => Engine.Diagnostics.Log.Info(context is null ? Text(message) : Text(message) + " (" + context.GetPath() + ")");

    /// <summary>The stack part of a line: a line feed, then the stack object's text when there is one.</summary>
    public static void OutLogMessage(object? stackTrace, out string text)
        => text = stackTrace is null ? "\n" : "\n" + stackTrace;

    private static void Write(LogLevel level, object? message, object? stackTrace)
    {
        OutLogMessage(stackTrace, out string stack);
        Engine.Diagnostics.Log.Write(level, QZString.Format(LineFormat, Text(message), stack));
    }

    private static string Text(object? message) => message?.ToString() ?? "";
}
