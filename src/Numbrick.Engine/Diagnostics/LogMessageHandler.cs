namespace Numbrick.Engine.Diagnostics;

/// <summary>
/// Hears one line of the engine's log after its sink wrote it. <paramref name="stackTrace"/> is the stack of the
/// call that wrote an error line (one frame a line, innermost first); other lines come with "".
/// </summary>
public delegate void LogMessageHandler(LogLevel level, string message, string stackTrace);
