/*
 * Identifies a level by game mode and id, and turns selection text into a list of such levels. The
 * parser splits the text at commas, reads a mode word and an optional id or range from each part,
 * and checks the bounds against the LevelSet counts before adding levels. Shipped builds the full
 * list from the same counts, so a changed count moves both.
 */
using Numbrick.Play.Board;

namespace Numbrick.Bake.Levels;

/// <summary>A level the prover plays: a shipped stage, daily stage or cannon level.</summary>
public readonly record struct ProofLevel(GameMode Mode, int Id)
{
    public string Name => $"{KindName(Mode)} {Id}";

    /// <summary>Every shipped level the prover must win, in bake order.</summary>
    public static IReadOnlyList<ProofLevel> Shipped()
    {
        var levels = new List<ProofLevel>();
        for (int id = 1; id <= LevelSet.MaxStage; id++) levels.Add(new(GameMode.Stage, id));
        for (int id = 1; id <= LevelSet.DailyStageChallengeMaxId; id++) levels.Add(new(GameMode.DailyStageChallenge, id));
        for (int id = 1; id <= LevelSet.MaxCannon; id++) levels.Add(new(GameMode.Cannon, id));
        return levels;
    }

    /// <summary>Reads "stage", "daily" or "cannon" with an id or an id range ("stage:1-10", "cannon:7").</summary>
    public static bool TryParseSelection(string text, List<ProofLevel> into, out string error)
    {
        error = "";
        // Blank parts are dropped, so text of only commas succeeds and adds nothing. Repeated
        // levels stay repeated, and when a later part fails, the levels of earlier parts remain in
        // the list.
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] halves = part.Split(':');
            GameMode? mode = halves[0] switch
            {
                "stage" => GameMode.Stage,
                "daily" => GameMode.DailyStageChallenge,
                "cannon" => GameMode.Cannon,
                _ => null,
            };
            if (mode == null || halves.Length > 2)
            {
                error = $"'{part}' is not stage, daily or cannon with an optional id or range";
                return false;
            }
            int max = MaxId(mode.Value);
            // A bare mode word keeps these bounds: "cannon" alone selects 1 to 50.
            int first = 1, last = max;
            if (halves.Length == 2 && !TryParseRange(halves[1], out first, out last))
            {
                error = $"'{halves[1]}' is not an id or a range like 3-9";
                return false;
            }
            if (first < 1 || last > max || first > last)
            {
                error = $"'{part}' lies outside 1-{max}";
                return false;
            }
            for (int id = first; id <= last; id++) into.Add(new(mode.Value, id));
        }
        return true;
    }

    /// <summary>
    /// TryParseSelection reads this form back, so the words in KindName must match the ones it
    /// accepts.
    /// </summary>
    public string Selection => $"{KindName(Mode)}:{Id}";

    private static bool TryParseRange(string text, out int first, out int last)
    {
        string[] ends = text.Split('-');
        first = last = 0;
        // The comparison is always true; it only lets the assignment sit in the expression, so "7"
        // yields the range 7 to 7.
        if (ends.Length == 1) return int.TryParse(ends[0], out first) && (last = first) == first;
        return ends.Length == 2 && int.TryParse(ends[0], out first) && int.TryParse(ends[1], out last);
    }

    private static int MaxId(GameMode mode) => mode switch
    {
        GameMode.Stage => LevelSet.MaxStage,
        GameMode.DailyStageChallenge => LevelSet.DailyStageChallengeMaxId,
        _ => LevelSet.MaxCannon,
    };

    private static string KindName(GameMode mode) => mode switch
    {
        GameMode.Stage => "stage",
        GameMode.DailyStageChallenge => "daily",
        GameMode.Cannon => "cannon",
        _ => mode.ToString(),
    };
}
