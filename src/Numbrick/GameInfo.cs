namespace Numbrick;

/// <summary>Facts about the game that every layer may read.</summary>
public static class GameInfo
{
    public const string Title = "Numbrick";

    /// <summary>The design resolution every screen is laid out in; the window letterboxes it.</summary>
    public const int DesignWidth = 1080;

    public const int DesignHeight = 1920;

    /// <summary>The colour behind every screen, and all the window shows before the game has drawn.</summary>
    public const string BackdropHex = "#1B2233";
}
