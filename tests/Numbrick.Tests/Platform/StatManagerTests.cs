/*
 * Checks the names, order and JSON of the events that StatManager sends for starts, shots and
 * passes. The calls are static and go through the registered platform to the recording bridge,
 * whose raw list the tests compare. StatGameStart must come before a timed pass because it sets
 * the start time and the shot count; the tests clear the list after it to leave its own events
 * out.
 */
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

public sealed class StatManagerTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    private List<(string Key, string Json)> Events => m_Scope.Bridge.RawEvents;

    /// <summary>
    /// The rows sit on range edges: 6 closes 04 to 06 and 7 opens 07 to 10. Stage 0 fits no range
    /// and ends up with the stages above 100.
    /// </summary>
    [Theory]
    [InlineData(1, "levelmode_level01_pass", "00001")]
    [InlineData(6, "levelmode_level04_06_pass", "00006")]
    [InlineData(7, "levelmode_level07_10_pass", "00007")]
    [InlineData(100, "levelmode_level51_100_pass", "00100")]
    [InlineData(123, "levelmode_leve100_more_pass", "00123")]
    [InlineData(0, "levelmode_leve100_more_pass", "00000")]
    public void APassedStageSendsItsRangeThenThePassWithTheFiveDigitName(int stage, string range, string name)
    {
        StatManager.StatGameStart(stage, GameMode.Stage, 0);
        m_Scope.Clock.Advance(42.7);
        Events.Clear();

        StatManager.StatGamePass(stage, GameMode.Stage, 3);

        // 42.7 seconds are cut to 42, not rounded to 43, and the range event goes out before the
        // pass.
        Assert.Equal(new[] { (range, ""), ("level_pass", "{\"level_name\":\"" + name + "\",\"level_star\":\"3\",\"level_time\":\"42\",\"shoot\":\"0\"}") }, Events);
    }

    [Fact]
    public void OnTheFirstLaunchOnlyStageOneHasAPassFunnelAndAClockGoneBackCountsNoTime()
    {
        StatManager.IsFirstOpen = true;
        StatManager.StatGameStart(2, GameMode.Stage, 0);
        // Five minutes back makes the elapsed time negative, which must be reported as 0.
        m_Scope.Clock.SetUtc(m_Scope.Clock.UtcNow.AddMinutes(-5));
        QZTimeUtilsReset();
        Events.Clear();

        StatManager.StatGamePass(2, GameMode.Stage, 1);
        StatManager.StatGamePass(1, GameMode.Stage, 1);

        // Stage 2 sends only its pass, with no range event as on later launches; stage 1 puts its
        // funnel event before the pass.
        Assert.Equal(new[] { "level_pass", "frist_levelmode_pass_01", "level_pass" }, Events.Select(e => e.Key));
        Assert.Contains("\"level_time\":\"0\"", Events[0].Json, StringComparison.Ordinal);
    }

    [Fact]
    public void ClassicAndCannonPassesCarryTheirScores()
    {
        StatManager.StatGamePass(12, GameMode.Cannon, 2);
        StatManager.StatGamePass(0, GameMode.Classic, 57);
        StatManager.StatGamePass(3, GameMode.HundredBall, 9);

        // Three passes give three events only because the classic one sends two; the HundredBall
        // pass sends none.
        Assert.Equal(new[]
        {
            ("level_pass_model3", "{\"level_name\":\"12\",\"level_star\":\"2\"}"),
            ("classicmode_settlement", ""),
            ("classic_finish", "{\"classic_score_finish\":\"57\"}"),
        }, Events);
    }

    [Fact]
    public void ShotsSendTheFirstThreeStageOneFunnelsAndOneSecondStageShotPerMatch()
    {
        StatManager.StatGameStart(1, GameMode.Stage, 0);
        Events.Clear();
        // Five shots send three funnel events, but the counter runs on to 5.
        for (int i = 0; i < 5; i++) StatManager.StatShootBallTime(1);
        StatManager.OnShootStat();
        StatManager.OnShootStat();

        Assert.Equal(new[] { "frist_level1_shoot_01", "frist_level1_shoot_02", "frist_level1_shoot_03", "level2_shoot_01" }, Events.Select(e => e.Key));
        Assert.Equal(5, StatManager.ShootBallCount);
    }

    [Fact]
    public void TheVocabularyKeepsItsSpellingsAndPlaceholders()
    {
        // GetRawConstantValue throws for a field that is not a constant, so every public field of
        // StatKey has to be a const string.
        string[] names = typeof(StatKey).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToArray();

        // Adding or removing a key changes these counts, so they have to be updated together with
        // the vocabulary.
        Assert.Equal(173, names.Length);
        Assert.Equal(19, names.Count(n => n.Contains("{0}", StringComparison.Ordinal)));
        Assert.Equal("{0}_stamina_ad_click", StatKey.X_stamina_ad_click);
        Assert.Equal("levelmode_leve100_more_pass", StatKey.levelmode_leve100_more_pass);
    }

    // The game clock reads device time once; a clock set back needs a fresh reading.
    private static void QZTimeUtilsReset() => Numbrick.Core.QZTimeUtils.CheckNowTime();
}
