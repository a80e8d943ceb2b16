namespace Numbrick.Platform;

/// <summary>What a Java static method answers.</summary>
public enum JavaResultKind
{
    Void,
    Boolean,
    Int,
    String,
}
