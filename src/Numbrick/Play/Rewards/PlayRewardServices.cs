namespace Numbrick.Play.Rewards;

/// <summary>
/// The meta-game services the rules engine hands rewards to. Each may be absent (headless play, tests): a missing
/// presenter grants at once instead of through the popup, so no reward is lost; missing analytics drop the event.
/// </summary>
public sealed class PlayRewardServices
{
    public IItemCatalogue? Items { get; init; }

    public IRewardPresenter? Presenter { get; init; }

    /// <summary>Where the rules engine's statistics go; the game's entry sets its statistics service (null drops the events).</summary>
    public IPlayAnalytics? Analytics { get; init; }
}
