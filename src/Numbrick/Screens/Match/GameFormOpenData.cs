using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;

namespace Numbrick.Screens.Match;

/// <summary>
/// The open payload of the match screen: the rules engine it registers with and plays through, and what the screen
/// reaches besides the UI framework. The game's wiring builds it once the engine is built.
/// </summary>
public sealed class GameFormOpenData
{
    public GameFormOpenData(BrickGameManager game) => Game = game ?? throw new ArgumentNullException(nameof(game));

    public BrickGameManager Game { get; }

    /// <summary>The bottom banner and the shared "a banner is up" flag.</summary>
    public IBottomBannerAds? BannerAds { get; init; }

    /// <summary>The rewarded videos of the props; unset, the advertisement service's.</summary>
    public IRewardedVideo? RewardedVideo { get; init; }

    /// <summary>The camera that turns finger positions into world points; unset, the form's canvas camera.</summary>
    public Camera? UICamera { get; init; }

    /// <summary>Fits the view to each match's board; unset, the view stays as it is.</summary>
    public BoardCameraFit? CameraFit { get; init; }
}
