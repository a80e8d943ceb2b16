using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Numbrick.Engine.Diagnostics;

/// <summary>
/// The stack of the code that wrote a log line, without the log's own frames, one frame a line:
/// "Namespace.Type.Method (ParameterTypes) (at /path/File.cs:12)", the location left out where the build has none.
/// </summary>
internal static class CallerStackText
{
    public static string Capture()
    {
        var trace = new StackTrace(1, fNeedFileInfo: true);
        var text = new StringBuilder(512);
        for (int i = 0; i < trace.FrameCount; i++)
        {
            StackFrame frame = trace.GetFrame(i)!;
            MethodBase? method = frame.GetMethod();
            if (method is null || method.DeclaringType == typeof(Log)) continue;
            Append(text, frame, method);
        }

        return text.ToString();
    }

    private static void Append(StringBuilder text, StackFrame frame, MethodBase method)
    {
        text.Append(method.DeclaringType?.FullName ?? "<unknown>").Append('.').Append(method.Name).Append(" (");
        ParameterInfo[] parameters = method.GetParameters();
        for (int p = 0; p < parameters.Length; p++)
        {
            if (p > 0) text.Append(", ");
            text.Append(parameters[p].ParameterType.Name);
        }

        text.Append(')');
        string? file = frame.GetFileName();
        if (!string.IsNullOrEmpty(file)) text.Append(" (at ").Append(file).Append(':').Append(frame.GetFileLineNumber()).Append(')');
        text.Append('\n');
    }
}
