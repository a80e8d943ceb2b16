/*
 * Lets a bot play whole matches in every listed mode and checks that each one ends exactly once,
 * with one closing form and a result that agrees with the game. The seed goes to both the match
 * and the bot. If the first end only offers a revive, the test accepts it, plays on, and drops
 * that first ending so the same final checks apply.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Play;

public class ModeBotTests
{
    [Theory]
    [InlineData(GameMode.Stage, 1, 2)]
    [InlineData(GameMode.Stage, 12, 8)]
    [InlineData(GameMode.HundredBall, 1, 9)]
    [InlineData(GameMode.DailyStageChallenge, 1, 10)]
    [InlineData(GameMode.Classic, 0, 3)]
    [InlineData(GameMode.DailyClassicChallenge, 0, 4)]
    [InlineData(GameMode.Cannon, 1, 5)]
    [InlineData(GameMode.Cannon, 2, 6)]
    public void TheBotPlaysAMatchToItsEnd(GameMode mode, int level, int seed)
    {
        using var log = new LogLines();
        var match = new HeadlessMatch(HeadlessMatch.FindAssetsRoot(), seed);
        var forms = new RecordingForms();
        var endings = new List<bool>();
        match.Game.Forms = forms;
        match.Game.MatchEnded += endings.Add;
        match.Game.StartGame(level, mode, 0);
        var bot = new AimBot(match, seed) { AimAtLowestBrick = mode != GameMode.Cannon };

        Assert.True(bot.PlayToEnd(60 * 60 * 30), $"not ended after {bot.Volleys} volleys, score {match.Game.Score}");
        // True only when the revive offer is the sole form opened; a match that went straight to
        // its result skips this block.
        if (forms.Opened.SequenceEqual(new[] { "Revive" }))
        {
            // Take the advertisement revive the way the popup does, then play on to the real end.
            match.Game.ReviveGame(true);
            match.Game.ResetGamePlayer();
            Assert.True(bot.PlayToEnd(60 * 60 * 30), $"not ended after the revive, {bot.Volleys} volleys");
            // One ending came before the revive and one after it. The first entry of both lists is
            // removed, so that the Single checks below judge the real end.
            Assert.Equal(2, endings.Count);
            endings.RemoveAt(0);
            forms.Opened.RemoveAt(0);
        }
        match.Tick(120); // a late second ending would show here

        Assert.Single(endings);
        Assert.Single(forms.Opened);
        Assert.Equal(endings[0], match.Game.IsWin);
        // An exception that was caught and logged would not fail the test by itself, so the log is
        // searched for its wording.
        Assert.DoesNotContain(log.Lines, l => l.Contains("threw", StringComparison.Ordinal));
        if (mode == GameMode.Cannon) Assert.False(match.Game.IsCannonCountdownRunning);
        // A daily stage keeps no score: it is won by clearing the board.
        else if (mode != GameMode.DailyStageChallenge) Assert.True(match.Game.Score > 0, $"{mode} ended with score 0 after {bot.Volleys} volleys");
    }
}
