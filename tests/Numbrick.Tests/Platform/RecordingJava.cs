/*
 * Stands in for the Java side so that code above the bridge runs without a Java runtime. Static
 * calls get a fixed answer chosen by result kind, while made objects get running handles that
 * later journal lines refer to. Tests compare the recorded lists, so the text Join produces is
 * part of what they check.
 */
using Numbrick.Platform;

namespace Numbrick.Tests.Platform;

/// <summary>
/// A Java bridge that records what it is asked: static calls, exception reports, and the objects made and their
/// instance calls as journal lines ("new java.lang.Integer(3) = #2", "#1.put(k, #2)").
/// </summary>
internal sealed class RecordingJava : IJavaStaticCalls
{
    /// <summary>
    /// Raised before use, so the first object is #1 and numbers follow the order of creation within
    /// one recorder.
    /// </summary>
    private long m_NextHandle;

    public List<JavaCall> Calls { get; } = new();

    public List<(string, string, IReadOnlyList<JavaStackFrame>)> Exceptions { get; } = new();

    public List<string> Journal { get; } = new();

    /// <summary>What a "toString" call answers.</summary>
    public string ToStringAnswer { get; set; } = "{}";

    public object? CallStatic(JavaCall call)
    {
        Calls.Add(call);
        // The answer depends on the requested kind alone, not on the class or method; kinds not
        // listed give null.
        return call.Result switch
        {
            JavaResultKind.Boolean => true,
            JavaResultKind.Int => 3,
            JavaResultKind.String => "s",
            _ => null,
        };
    }

    public void LogException(string className, string message, IReadOnlyList<JavaStackFrame> frames) => Exceptions.Add((className, message, frames));

    public JavaObject NewObject(string className, params object?[] arguments)
    {
        var made = new JavaObject(className, ++m_NextHandle);
        Journal.Add($"new {className}({Join(arguments)}) = #{made.Handle}");
        return made;
    }

    public object? CallMethod(JavaObject target, string method, JavaResultKind result, params object?[] arguments)
    {
        Journal.Add($"#{target.Handle}.{method}({Join(arguments)})");
        // The requested result kind is not consulted: other methods return null even when a value
        // was asked for.
        return method == "toString" ? ToStringAnswer : null;
    }

    /// <summary>
    /// Strings are quoted so that "3" and the number 3 stay distinct, and numbers use the invariant
    /// culture so that 1.5 does not become 1,5 on some machines. The string and object cases come
    /// before the general ones, and a bool falls through to ToString as "True".
    /// </summary>
    private static string Join(object?[] arguments)
        => string.Join(", ", arguments.Select(a => a switch
        {
            null => "null",
            JavaObject o => "#" + o.Handle,
            string s => "\"" + s + "\"",
            IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => a.ToString(),
        }));
}
