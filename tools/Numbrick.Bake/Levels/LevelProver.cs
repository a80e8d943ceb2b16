using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Data;

namespace Numbrick.Bake.Levels;

/// <summary>
/// Plays levels headless with a seeded bot, trying each <see cref="AimStrategy"/> in turn with the level's own
/// ball count (no props, no revive); a level is proven by the first strategy that wins it.
/// </summary>
public sealed class LevelProver
{
    /// <summary>Half an hour of game time: far beyond any level, so only a stuck match reaches it.</summary>
    public const int MaxFrames = 60 * 60 * 30;

    private readonly string m_AssetsRoot;
    private readonly GameConfigData m_Config;
    private readonly PlayTables m_Tables;
    private readonly int m_Seed;

    /// <param name="assetsRoot">The folder that holds "GameMain/..." with the level files to prove.</param>
    /// <param name="config">The game's tuning; read from <paramref name="assetsRoot"/> when null.</param>
    /// <param name="tables">The play tables; read from <paramref name="assetsRoot"/> when null.</param>
    public LevelProver(string assetsRoot, int seed = 1, GameConfigData? config = null, PlayTables? tables = null)
    {
        m_AssetsRoot = assetsRoot;
        m_Config = config ?? HeadlessMatch.LoadConfig(assetsRoot);
        m_Tables = tables ?? HeadlessMatch.LoadTables(assetsRoot);
        m_Seed = seed;
    }

    public ProofResult Prove(ProofLevel level)
    {
        ProofResult? last = null;
        foreach (AimStrategy strategy in AimStrategy.All)
        {
            last = Play(level, strategy);
            if (last.Won) return last;
        }
        return last!;
    }

    public ProofResult Play(ProofLevel level, AimStrategy strategy)
    {
        // The seed depends on the level only, so a result never depends on which worker played it or in what order.
        int seed = m_Seed * 7919 + (int)level.Mode * 1009 + level.Id;
        var match = new HeadlessMatch(m_AssetsRoot, seed, m_Config, m_Tables);
        string? failure = null;
        match.Game.MapLoadFailed += (_, error) => failure = error;
        match.Game.StartGame(level.Id, level.Mode, 0);
        var bot = new AimBot(match, seed) { AimAtLowestBrick = true };

        int frame = 0;
        for (; frame < MaxFrames && !match.Game.IsMatchEnded && failure == null; frame++)
        {
            bot.FixedAngle = strategy.AngleOf(bot.Volleys);
            bot.Act();
            match.Tick();
        }

        if (failure != null) return new ProofResult(level, false, strategy.Name, bot.Volleys, 0, 0, failure);
        if (!match.Game.IsMatchEnded) return new ProofResult(level, false, strategy.Name, bot.Volleys, match.Game.Score, 0, "no end in time");
        bool won = match.Game.IsWin;
        return new ProofResult(level, won, strategy.Name, bot.Volleys, match.Game.Score, won ? Stars(match.Game) : 0);
    }

    private static int Stars(BrickGameManager game)
    {
        (int one, int two, int three) = game.CurGameMode switch
        {
            GameMode.Stage when game.CurStageInfo is { } s => (s.OneStar, s.TwoStar, s.ThreeStar),
            GameMode.Cannon when game.CurCannonInfo is { } c => (c.OneStar, c.TwoStar, c.ThreeStar),
            _ => (int.MaxValue, int.MaxValue, int.MaxValue),
        };
        int score = game.Score;
        return score >= three ? 3 : score >= two ? 2 : score >= one ? 1 : 0;
    }
}
