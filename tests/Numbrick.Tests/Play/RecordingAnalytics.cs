/*
 * Records each analytics call in the list for its kind, in call order, so tests can assert what
 * the game reported. Order between different kinds is not kept, and nothing clears the lists, so
 * reports made during setup remain.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;

namespace Numbrick.Tests.Play;

internal sealed class RecordingAnalytics : IPlayAnalytics
{
    public List<string> Events { get; } = new();

    /// <summary>Match starts as (stage, mode, score).</summary>
    public List<(int Stage, GameMode Mode, int Score)> Starts { get; } = new();

    public List<int> ClassicScores { get; } = new();

    public List<string> Steps { get; } = new();

    public void OnEvent(string eventName) => Events.Add(eventName);

    public void StatGameStart(int stage, GameMode gameMode, int classicCurScore) => Starts.Add((stage, gameMode, classicCurScore));

    public void StatEndless(int score) => ClassicScores.Add(score);

    public void NewPlayerStep(string stepName) => Steps.Add(stepName);
}
