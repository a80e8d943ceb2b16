using Numbrick.Bake.Levels;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Proof;

/// <summary>
/// Every shipped stage and daily stage, played by the bot with each of the prover's ways of aiming and with seeded
/// random angles: no volley lasts past a limit beyond any flight that meets bricks and the floor. A ball caught in
/// a loop the game does not break (crossing under a top-row rise brick, stalled against a side wall) keeps a volley
/// going for minutes, until it happens to leave or the player recalls it. The cannon's volleys last their
/// countdown, so they are left out.
/// </summary>
public class VolleyEndTests
{
    /// <summary>
    /// A minute and a quarter of frames. The longest volleys that meet bricks and the floor (fifty balls threading
    /// between two bricks) take under fifty seconds; a ball in such a loop kept volleys going from one to five minutes.
    /// </summary>
    private const int LongestVolley = 60 * 75;

    private const int RandomAims = 3;

    [Fact]
    [Trait(LongTest.Category, LongTest.Long)]
    public void NoVolleyOfAShippedLevelOutlastsTheLimitWhateverTheAim()
    {
        string assets = HeadlessMatch.FindAssetsRoot();
        var config = HeadlessMatch.LoadConfig(assets);
        var tables = HeadlessMatch.LoadTables(assets);
        var plays = new List<(ProofLevel Level, int Aim)>();
        foreach (ProofLevel level in ProofLevel.Shipped())
        {
            if (level.Mode == GameMode.Cannon) continue;
            for (int aim = -RandomAims; aim < AimStrategy.All.Count; aim++) plays.Add((level, aim));
        }

        var endless = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(plays, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, play =>
        {
            // A random aim (negative) takes a seed of its own; a prover's aim, the prover's seed.
            int seed = 7919 + ((int)play.Level.Mode * 1009) + play.Level.Id + (play.Aim < 0 ? play.Aim * 31 : 0);
            var match = new HeadlessMatch(assets, seed, config, tables);
            match.Game.StartGame(play.Level.Id, play.Level.Mode, 0);
            var bot = new AimBot(match, seed) { AimAtLowestBrick = play.Aim == 0 };
            int inVolley = 0;
            for (int frame = 0; frame < LevelProver.MaxFrames && !match.Game.IsMatchEnded; frame++)
            {
                if (play.Aim >= 0) bot.FixedAngle = AimStrategy.All[play.Aim].AngleOf(bot.Volleys);
                bot.Act();
                match.Tick();
                inVolley = match.Game.PlayerLogic?.CurrentState is PlayerShootState ? inVolley + 1 : 0;
                if (inVolley < LongestVolley) continue;
                endless.Add($"{play.Level.Name}, aim {(play.Aim < 0 ? "random " + -play.Aim : AimStrategy.All[play.Aim].Name)}, volley {bot.Volleys}");
                break;
            }
        });

        Assert.True(endless.IsEmpty, "Volleys past the limit:\n" + string.Join("\n", endless.Order(StringComparer.Ordinal)));
    }
}
