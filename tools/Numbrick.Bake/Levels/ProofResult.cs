using Numbrick.Play.Board;

namespace Numbrick.Bake.Levels;

/// <summary>
/// How one level fared: the strategy that won it (or the last one tried), volleys, score, stars, and the ease
/// steps its file was baked with.
/// </summary>
public sealed record ProofResult(ProofLevel Level, bool Won, string Strategy, int Turns, int Score, int Stars, string? Fault = null, int Ease = 0)
{
    /// <summary>One table row; a daily stage keeps no score, so it shows no stars.</summary>
    public string Row() =>
        $"{Level.Name,-12} {(Won ? Strategy : "NOT WON" + (Fault != null ? " (" + Fault + ")" : "")),-28} {Turns,5} {Score,8} {(Level.Mode == GameMode.DailyStageChallenge ? "-" : Stars.ToString()),5} {(Ease > 0 ? "eased " + Ease : "")}";

    public const string Header = "level        strategy                     turns    score stars";

    /// <summary>The result as one tab-separated line, how worker processes hand results back.</summary>
    public string Line() => string.Join('\t', Level.Selection, Won ? "1" : "0", Strategy, Turns, Score, Stars, Fault ?? "", Ease);

    /// <summary>Reads a line written by <see cref="Line"/>; null for any other text.</summary>
    public static ProofResult? FromLine(string line)
    {
        string[] f = line.Split('\t');
        var levels = new List<ProofLevel>();
        if (f.Length != 8 || !ProofLevel.TryParseSelection(f[0], levels, out _) || levels.Count != 1) return null;
        if (!int.TryParse(f[3], out int turns) || !int.TryParse(f[4], out int score) || !int.TryParse(f[5], out int stars) || !int.TryParse(f[7], out int ease)) return null;
        return new ProofResult(levels[0], f[1] == "1", f[2], turns, score, stars, f[6].Length > 0 ? f[6] : null, ease);
    }
}
