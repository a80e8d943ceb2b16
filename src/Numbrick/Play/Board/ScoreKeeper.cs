using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// The match's score, the turn's combo (bricks broken in this volley, each worth ten points more than the last)
/// and the board's outcome flags: won, warning (a live brick on row 1) and lost (one below it).
/// </summary>
public sealed class ScoreKeeper
{
    public int Score { get; set; }

    /// <summary>Bricks broken in the current turn.</summary>
    public int Combo { get; private set; }

    /// <summary>The turn right after a revive: its first break starts a new combo and it earns no praise.</summary>
    public bool IsLastTurnRevive { get; set; }

    public bool IsWin { get; set; }

    public bool IsShowWarning { get; private set; }

    public bool IsGameOver { get; private set; }

    public void Reset()
    {
        Score = 0;
        Combo = 0;
        IsWin = false;
        IsShowWarning = false;
        IsGameOver = false;
        IsLastTurnRevive = false;
    }

    /// <summary>Scores a broken brick on <paramref name="row"/>: 10 per row in the cannon mode, else 10 × the combo.</summary>
    public int ScoreBreak(GameMode mode, int row)
    {
        int score;
        if (mode == GameMode.Cannon) score = 10 * row;
        else
        {
            if (IsLastTurnRevive)
            {
                IsLastTurnRevive = false;
                Combo = 0;
            }
            Combo++;
            score = 10 * Combo;
        }
        Score += score;
        return score;
    }

    /// <summary>Closes the turn's combo: the bricks it broke, or -1 for the turn after a revive.</summary>
    public int EndTurnCombo()
    {
        int broken = IsLastTurnRevive ? -1 : Combo;
        IsLastTurnRevive = false;
        Combo = 0;
        return broken;
    }

    /// <summary>Takes back the combo points of the turn (10 + 20 + … + 10n) and ends its combo.</summary>
    public void UndoCombo()
    {
        Score -= 5 * Combo * (Combo + 1);
        Combo = 0;
    }

    /// <summary>
    /// Sets the outcome flags from the board: a board-clearing mode is won once nothing waits and no live brick is
    /// left (iron does not count); the hundred-ball mode ends after its one volley (<paramref name="volleyEnded"/>),
    /// and never at a check before it, such as a lightning bought before the shot. True when a live brick is at or
    /// below <paramref name="warnRow"/>.
    /// </summary>
    public bool CheckBoard(GameMode mode, BrickBoard board, int warnRow, bool volleyEnded)
    {
        IsWin = (mode is GameMode.Stage or GameMode.DailyStageChallenge or GameMode.Cannon) && board.Waiting.Count == 0;
        IsShowWarning = false;
        IsGameOver = mode == GameMode.HundredBall && volleyEnded;
        bool earlyWarning = false;
        IReadOnlyList<BrickLogic> shown = board.Shown;
        for (int i = 0; i < shown.Count; i++)
        {
            BrickData data = shown[i].Data;
            if (data.HP <= 0 || data.IsIron) continue;
            IsWin = false;
            if (data.YIndex == 1) IsShowWarning = true;
            if (data.YIndex <= 0) IsGameOver = true;
            if (data.YIndex <= warnRow) earlyWarning = true;
        }
        return earlyWarning;
    }
}
