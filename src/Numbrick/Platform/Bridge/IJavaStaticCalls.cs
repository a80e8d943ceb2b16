namespace Numbrick.Platform;

/// <summary>
/// The engine's Java bridge as <see cref="JniComponent"/> needs it: static calls by class and method name, and the
/// exception report made of raw interface calls. Only an Android host provides one.
/// </summary>
public interface IJavaStaticCalls
{
    /// <summary>Makes the call; answers the Java result (bool, int or string), or null for void.</summary>
    object? CallStatic(JavaCall call);

    /// <summary>
    /// Builds a java.lang.Exception with <paramref name="message"/> and the given stack elements and passes it to the
    /// static "logException(Throwable)" of <paramref name="className"/>.
    /// </summary>
    void LogException(string className, string message, IReadOnlyList<JavaStackFrame> frames);
}
