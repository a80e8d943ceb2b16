namespace Numbrick.Platform;

/// <summary>A Java object the engine's Java bridge made and keeps, known here by its class and the bridge's handle.</summary>
public sealed record JavaObject(string ClassName, long Handle);
