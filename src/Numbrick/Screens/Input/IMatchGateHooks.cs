namespace Numbrick.Screens.Input;

/// <summary>The screen's reactions that the input gate triggers on turn and game progress.</summary>
public interface IMatchGateHooks
{
    /// <summary>The start-of-game refresh; it marks the gate as preparing again.</summary>
    void StartGameEvent();

    /// <summary>
    /// The start-of-game refresh of a restored board: one that plays on after a revive, or whose new start has had
    /// its own refresh. A level introduces itself (its guides and tips) only at that true start.
    /// </summary>
    void ResumeGameEvent();

    void RefreshLineText();

    /// <summary>Every prop button back to its normal (not gray) look.</summary>
    void SetPropButtonsNormal();

    /// <summary>The prop guide's pending flag is dropped when a game ends.</summary>
    void ClearPropGuideFlag();

    void ResetCannonProps();

    void ReloadPropViews();
}
