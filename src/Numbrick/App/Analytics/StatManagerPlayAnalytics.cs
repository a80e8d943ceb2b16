/*
 * Forwards play's events unchanged to the static StatManager, with new-player steps going through
 * its Analytics object; the class holds no state of its own, so one shared instance is enough.
 */
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;
using Numbrick.Play.Stats;

namespace Numbrick.App.Analytics;

/// <summary>Sends play's analytics through the game's statistics service and its analytics object.</summary>
public sealed class StatManagerPlayAnalytics : IPlayAnalytics
{
    public static readonly StatManagerPlayAnalytics Shared = new();

    /// <summary>
    /// Private, so Shared stays the only instance.
    /// </summary>
    private StatManagerPlayAnalytics()
    {
    }

    public void OnEvent(string eventName) => StatManager.OnEvent(eventName);

    public void StatGameStart(int stage, GameMode gameMode, int classicCurScore) => StatManager.StatGameStart(stage, gameMode, classicCurScore);

    public void StatEndless(int score) => StatManager.StatEndless(score);

    public void NewPlayerStep(string stepName) => StatManager.Analytics.NewPlayerStep(stepName);
}
