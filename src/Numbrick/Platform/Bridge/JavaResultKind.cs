namespace Numbrick.Platform;

/// <summary>What a Java static method answers.</summary>
public enum JavaResultKind
{
    Void,
    Boolean,
    Int,
    String,

    /// <summary>A Java object, answered as a <see cref="JavaObject"/> (or null).</summary>
    Object,
}
