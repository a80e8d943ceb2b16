namespace Numbrick.Platform;

/// <summary>Whether the SDK start has run for one game, and the bridge class it names; held by the game's context.</summary>
public sealed class PlatformStartState
{
    public bool IsInit { get; set; }

    /// <summary>The bridge class set by a subclass, or null for the default.</summary>
    public string? ClassName { get; set; }
}
