using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;
using Numbrick.Data.DataTables;

namespace Numbrick.Screens.Match;

/// <summary>
/// What the match screen reaches besides the UI framework: filled once by the game's wiring before the first match,
/// then only read. Tests fill it and call <see cref="Reset"/> afterwards.
/// </summary>
public static class MatchScreenServices
{
    /// <summary>The rules engine; the screen registers itself with it on open.</summary>
    public static BrickGameManager? Game { get; set; }

    /// <summary>The bottom banner and the shared "a banner is up" flag.</summary>
    public static IBottomBannerAds? BannerAds { get; set; }

    /// <summary>The camera that turns finger positions into world points.</summary>
    public static Camera? UICamera { get; set; }

    /// <summary>The cannon tip rows in table order, when loaded.</summary>
    public static IReadOnlyList<QZCannonTipsInfo>? CannonTips { get; set; }

    /// <summary>True on platforms that keep the banner up when a match ends.</summary>
    public static bool KeepsBannerOnClose { get; set; }

    public static void Reset()
    {
        Game = null;
        BannerAds = null;
        UICamera = null;
        CannonTips = null;
        KeepsBannerOnClose = false;
    }
}
