namespace Numbrick.Platform;

/// <summary>
/// The engine's Java bridge as <see cref="JniComponent"/> needs it: static calls by class and method name, the
/// exception report made of raw interface calls, and the objects and instance calls the conversions of
/// <see cref="JavaConversions"/> make. Only an Android host provides one. Texts pass as java.lang.String.
/// </summary>
public interface IJavaStaticCalls
{
    /// <summary>Makes the call; answers the Java result (bool, int or string), or null for void.</summary>
    object? CallStatic(JavaCall call);

    /// <summary>A new object of <paramref name="className"/> made by its constructor for <paramref name="arguments"/>.</summary>
    JavaObject NewObject(string className, params object?[] arguments);

    /// <summary>Calls <paramref name="method"/> of <paramref name="target"/>; answers as <see cref="CallStatic"/>, or a <see cref="JavaObject"/>.</summary>
    object? CallMethod(JavaObject target, string method, JavaResultKind result, params object?[] arguments);

    /// <summary>
    /// Builds a java.lang.Exception with <paramref name="message"/> and the given stack elements and passes it to the
    /// static "logException(Throwable)" of <paramref name="className"/>.
    /// </summary>
    void LogException(string className, string message, IReadOnlyList<JavaStackFrame> frames);
}
