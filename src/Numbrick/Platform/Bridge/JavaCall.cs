namespace Numbrick.Platform;

/// <summary>One static call into a Java service class: its class, method, arguments in order and result kind.</summary>
public readonly record struct JavaCall(string ClassName, string Method, object?[] Arguments, JavaResultKind Result);
