/*
 * Plays whole matches without a display, with an AimBot doing the aiming and shooting. Each test
 * builds a match, starts a stage, hands it to a seeded bot and then compares the bot's volley
 * count with the state the game ends in. Two tests leave the whole loop to PlayToEnd, while the
 * last one runs Act and Tick itself so that it can look at the balls between frames.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class StagePlayTests
{
    private const string E = BoardFixture.Empty;

    [Fact]
    public void BotPlaysStageOneToItsEnd()
    {
        var match = new HeadlessMatch(HeadlessMatch.FindAssetsRoot(), seed: 7);
        var endings = new List<bool>();
        match.Game.MatchEnded += endings.Add;
        match.Game.StartGame(1, GameMode.Stage, 0);
        var bot = new AimBot(match, seed: 3);

        Assert.True(bot.PlayToEnd(60 * 60 * 20), $"not ended after {bot.Volleys} volleys");

        Assert.Single(endings);
        Assert.True(bot.Volleys > 0);
        Assert.True(match.Game.Score > 0);
        // MatchEnded carries true for a win, so its one value has to agree with IsWin and be the
        // opposite of IsGameOver.
        Assert.Equal(endings[0], match.Game.IsWin);
        Assert.Equal(!endings[0], match.Game.IsGameOver);
    }

    [Fact]
    public void BotClearsALightBoardAndWins()
    {
        using var f = new BoardFixture(seed: 11);
        f.WriteStage(4, 6,
            "1:2 . 1:2 . 1:2 . 1:2 . 1:2",
            ". 1:1 . 1:1 . 1:1 . 1:1 .",
            E, E, E, E, E, E, E);
        f.Start(4);
        var bot = new AimBot(f.Match, seed: 5);

        Assert.True(bot.PlayToEnd(60 * 60 * 30), $"not ended after {bot.Volleys} volleys");

        Assert.Equal(new[] { true }, f.Ended);
        Assert.DoesNotContain(f.Game.Bricks, b => b.Data.HP > 0);
        Assert.Equal(1f, f.Match.Loop.Time.TimeScale);
        Assert.All(f.Player.BallLogics, b => Assert.True(b.IsHide));
    }

    [Fact]
    public void AClassicLikeRunOfManyTurnsEndsEachTurnWithEveryBallBack()
    {
        using var f = new BoardFixture(seed: 2);
        var rows = new List<string>();
        for (int r = 0; r < 40; r++) rows.Add(r % 2 == 0 ? "1:3 . 1:3 . 1:3 . 1:3 . 1:3" : ". 1:2 . 1:2 . 1:2 . 1:2 .");
        rows.AddRange(Enumerable.Repeat(E, 3));
        // The list holds 43 rows, top row first; its three empty rows at the end put the lowest
        // bricks on row 4. The 20 is the starting ball count, which the last assertion relies on.
        f.WriteStage(4, 20, rows.ToArray());
        f.Start(4);
        var bot = new AimBot(f.Match, seed: 9);

        for (int frame = 0; frame < 60 * 60 * 10 && bot.Volleys < 30 && !f.Game.IsMatchEnded; frame++)
        {
            bot.Act();
            f.Match.Tick();
            // Checked after each tick, since a ball still visible once the player is back in aim
            // would mean the turn ended too early.
            if (f.Player.CurrentState is PlayerAimSate) Assert.All(f.Player.BallLogics, b => Assert.True(b.IsHide));
        }

        // The loop also stops after 36,000 frames, so a stuck turn shows up here as fewer than ten
        // volleys in a match that has not ended.
        Assert.True(bot.Volleys >= 10 || f.Game.IsMatchEnded);
        Assert.True(f.Player.Data.CurBallCount >= 20);
    }
}
