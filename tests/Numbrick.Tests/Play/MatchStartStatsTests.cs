/*
 * Calls StatManager.StatGameStart once per row and compares the events that reach the recorded
 * bridge, both their order and their parameters, with the expected text. A missing, extra or
 * swapped event fails the row.
 */
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Play;

/// <summary>The start events the statistics service sends for each mode.</summary>
public sealed class MatchStartStatsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so every row gets its own scope,
    /// which Dispose closes again.
    /// </summary>
    private readonly RegistryScope m_Registry = new();

    public void Dispose() => m_Registry.Dispose();

    // Events are written as key, or key{name=value,...} with the parameters in order.
    [Theory]
    [InlineData(false, 2, GameMode.Stage, 0, "levelmode_level02_in", "level_in{level_name=00002}", "level_start{level_name=Stage_2}")]
    [InlineData(false, 7, GameMode.Stage, 0, "level_in{level_name=00007}", "level_start{level_name=Stage_7}")]
    [InlineData(true, 1, GameMode.Stage, 0, "frist_levelmode_in_01", "level_in{level_name=00001}", "level_start{level_name=Stage_1}")]
    [InlineData(true, 2, GameMode.Stage, 0, "level_in{level_name=00002}", "level_start{level_name=Stage_2}")]
    [InlineData(true, 0, GameMode.Classic, 14, "classicmode_start", "frist_classicmode_start", "classic_in{classic_score_in=14}")]
    [InlineData(false, 3, GameMode.HundredBall, 0, "level_start{level_name=DailyClassicChallenge}")]
    [InlineData(false, 2, GameMode.DailyStageChallenge, 0, "level_start{level_name=DailyStageChallenge}")]
    [InlineData(false, 12, GameMode.Cannon, 0, "level_in_model3{level_name=12}", "level_start{level_name=Cannon_12}")]
    public void EachModeSendsItsStartEvents(bool firstOpen, int stage, GameMode mode, int score, params string[] expected)
    {
        // This flag is static, so each row sets it before the call and does not rely on what an
        // earlier row left. Stage 2 shows its effect: levelmode_level02_in goes out only when the
        // flag is false.
        StatManager.IsFirstOpen = firstOpen;

        StatManager.StatGameStart(stage, mode, score);

        Assert.Equal(expected, m_Registry.Bridge.Events.Select(e =>
            e.Parameters is null ? e.Key : e.Key + "{" + string.Join(",", e.Parameters.Select(p => p.Key + "=" + p.Value)) + "}"));
    }
}
