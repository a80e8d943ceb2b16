namespace Numbrick.Platform;

/// <summary>One element of a Java exception's stack.</summary>
public readonly record struct JavaStackFrame(string ClassName, string Method, string File, int Line);
