using Numbrick.Play.Board;

namespace Numbrick.Play.Rewards;

/// <summary>The analytics play sends: named events, match starts, classic score milestones and onboarding steps.</summary>
public interface IPlayAnalytics
{
    void OnEvent(string eventName);

    /// <summary>A match starts or restarts; <paramref name="classicCurScore"/> is the resumed classic score.</summary>
    void StatGameStart(int stage, GameMode gameMode, int classicCurScore);

    /// <summary>The running classic score after a turn.</summary>
    void StatEndless(int score);

    /// <summary>An onboarding step; the rules engine only sends them in the first day of play.</summary>
    void NewPlayerStep(string stepName);
}
