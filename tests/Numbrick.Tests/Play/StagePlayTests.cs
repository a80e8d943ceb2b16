using Numbrick.Play.Board;
using Numbrick.Play.Headless;

namespace Numbrick.Tests.Play;

public class StagePlayTests
{
    [Fact]
    public void Bot_plays_stage_one_to_its_end()
    {
        var match = new HeadlessMatch(HeadlessMatch.FindAssetsRoot(), seed: 7);
        bool? won = null;
        match.Game.MatchEnded += w => won = w;
        match.Game.StartGame(1, GameMode.Stage, 0);
        var bot = new AimBot(match, seed: 3);

        Assert.True(bot.PlayToEnd(60 * 60 * 20), $"not ended after {bot.Volleys} volleys; bricks {match.Game.Bricks.Count}, waiting {match.Game.WaitingBricks.Count}");
        Assert.NotNull(won);
        Assert.True(bot.Volleys > 0);
    }
}
